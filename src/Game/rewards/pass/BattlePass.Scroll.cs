using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>The pass list's jumps and scrolls, a bought tier uncovered, and the prompts that point to the big rewards below.</summary>
public sealed partial class BattlePass
{
    public const float PromptLine = -1.9f;
    public const float PromptScrollSeconds = 0.7f, BuyScrollSeconds = 0.5f, UncoverSeconds = 0.3f;

    /// <summary>Where the list stands with cell index in the middle, kept within the list's ends.</summary>
    float CenterOf(int index)
    {
        var y = allContent[index].transform is RectTransform cell ? centerPosition - cell.anchoredPosition.Y : centerPosition;
        if (content?.parent is not RectTransform view) return y;
        return Math.Clamp(y, 0f, Math.Max(0f, content.rect.height - view.rect.height));
    }

    /// <summary>The list jumps so that cell index stands in the middle, and the cells around it show.</summary>
    public void FindTier(int index)
    {
        TierToCenter(index);
        for (var k = Math.Max(1, index - 4); k <= Math.Min(Cells - 1, index + 4); k++)
            if (allContent[k].gameObject.childCount > 0) allContent[k].gameObject.GetChild(0).SetActive(true);
    }

    public void TierToCenter(int index)
    {
        if (content is null || index < 0 || index >= Cells) return;
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, CenterOf(index));
    }

    /// <summary>A smooth scroll to cell index; presses during it do nothing.</summary>
    public void FindPrompt(int index)
    {
        if (!can || content is null || index < 0 || index >= Cells) return;
        can = false;
        content.DoAnchorPosY(CenterOf(index), PromptScrollSeconds).OnComplete(() => can = true);
    }

    /// <summary>A bought tier: the refresh leaves the covers and the list where they are, then the list scrolls to it and its cover fades.</summary>
    public void BuyTier()
    {
        buyTier = true;
        Refresh();
        if (content is null || tokenLevel >= Cells) return;
        content.DoAnchorPosY(CenterOf(tokenLevel), BuyScrollSeconds);
        if (allContent[tokenLevel].notOpened?.GetComponent<Image>() is { } cover) cover.DoFade(0f, UncoverSeconds);
    }

    /// <summary>The prompts back at rest, a moment after the pass closes.</summary>
    public void CloseButton() => DelayedCalls.InvokeReal(this, PromptsAtRest, 0.2f);

    void PromptsAtRest()
    {
        if (shown) return;
        foreach (var prompt in Prompts())
            if (prompt?.transform is RectTransform rect) rect.anchoredPosition = promptDefaultPos;
    }

    IEnumerable<AnimationPro?> Prompts()
    {
        yield return prompt11;
        yield return prompt23;
        yield return prompt29;
        yield return prompt35;
        yield return prompt47;
        yield return prompt52;
    }

    /// <summary>
    /// The prompt of the first big reward still below the line shows while the one before it has passed
    /// above; scrolling back steps back. The state moves 12, 24, 30, 36, 48, 53, 0.
    /// </summary>
    void WatchPrompts()
    {
        if (Cells <= 52) return;
        if (Below(11) && promptIndex == 12) { promptIndex = 24; Show(0); }
        if (Below(23) && Above(11) && promptIndex == 24) { promptIndex = 30; Hide(0); Show(1); }
        if (Below(23) && Below(11) && promptIndex == 30) { Hide(1); promptIndex = 12; }
        if (Below(29) && Above(23) && promptIndex == 30) { promptIndex = 36; Hide(1); Show(2); }
        if (Below(29) && Below(23) && promptIndex == 36) { Hide(2); promptIndex = 24; }
        if (Below(35) && Above(29) && promptIndex == 36) { promptIndex = 48; Hide(2); Show(3); }
        if (Below(35) && Below(29) && promptIndex == 48) { Hide(3); promptIndex = 30; }
        if (Below(47) && Above(35) && promptIndex == 48) { promptIndex = 53; Hide(3); Show(4); }
        if (Below(47) && Below(35) && promptIndex == 53) { Hide(4); promptIndex = 36; }
        if (Below(52) && Above(47) && promptIndex == 53) { promptIndex = 0; Hide(4); Show(5); }
        if (Below(52) && Below(47) && promptIndex == 0) { Hide(5); promptIndex = 48; }
        if (Above(52) && promptIndex == 0) { promptIndex = 53; Hide(5); }
    }

    bool Below(int cell) => allContent[cell].transform.position.Y < PromptLine;
    bool Above(int cell) => allContent[cell].transform.position.Y > PromptLine;

    void Show(int prompt) => promptStarts[prompt].Play();
    void Hide(int prompt) => promptEnds[prompt].Play();
}
