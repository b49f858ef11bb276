using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>A quest list's shadow fades off at the list's end and back on when it leaves it.</summary>
static class QuestListShadow
{
    public static void Follow(ScrollRect? list, StepCue shadowOn, StepCue shadowOff, ref bool atEnd)
    {
        if (list is null || !list.gameObject.activeInHierarchy) return;
        if (list.verticalNormalizedPosition <= MenuManager.ListEnd)
        {
            if (!atEnd) shadowOff.Play();
            atEnd = true;
        }
        else if (atEnd)
        {
            atEnd = false;
            shadowOn.Play();
        }
    }
}
