using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The speed button shows the speed the battle runs at: "×1", or "×3" on a lit plate.</summary>
public sealed class SpeedLook : Component
{
    public Text? label;
    public string normalPlate = "button_round", fastPlate = "button_round_on";
    Image? plate;

    protected override void OnFirstFrame() => plate = gameObject.GetComponent<Image>();

    protected override void OnFrame()
    {
        var fast = Clock.timeScale == 3f;
        if (label is not null) label.text = fast ? "×3" : "×1";
        if (plate is not null) plate.sprite = fast ? fastPlate : normalPlate;
    }
}
