namespace Gleamfort.Menu;

/// <summary>A hero card's look: not found yet, locked until a later arena, or shown in full.</summary>
public enum CardLook { NotFound, ArenaOpen, Default }

/// <summary>What each look shows: the lower panel and the mana badge, and whether the picture is greyed.</summary>
public static class CardLooks
{
    public readonly record struct Shown(bool Bottom, bool Grey);

    public static Shown Of(CardLook look) => look == CardLook.Default ? new(true, false) : new(false, true);
}
