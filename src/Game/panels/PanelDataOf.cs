using Gleamfort.Units;

namespace Gleamfort.Panels;

/// <summary>The panel of one kind, named by its level record type: its rows come from the kind's content.</summary>
public abstract class PanelData<TProperties> : PanelData where TProperties : UpgradeRecord
{
    static PanelKind? kind;

    public override PanelKind Kind => kind ??= PanelKind.Of(OwnKind());

    static HeroKind OwnKind()
    {
        foreach (var k in HeroKinds.All)
            if (k.RecordType == typeof(TProperties)) return k;
        throw new InvalidOperationException(typeof(TProperties).Name + " is no kind's record.");
    }
}
