using Gleamfort.Engine;

namespace Gleamfort.Tools.Painting;

/// <summary>Debug helper of level authoring: logs every object tagged "WaveUI", inactive ones and templates included.</summary>
public sealed class VremennyiSkript : Component
{
    public void Check()
    {
        foreach (var go in Objects.FindAll<Component>(includeInactive: true).Select(c => c.gameObject).Distinct())
            if (go.CompareTag("WaveUI")) Game.Log(go.name);
    }
}
