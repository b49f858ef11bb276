using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Screens;
using Gleamfort.Units;

namespace Gleamfort.Tools.Levels;

/// <summary>
/// A kind's progression record on an author's stand: beside a hero card, off any screen, in a world of its
/// own that does not play the game, whose frames carry the record's reset through its wait.
/// </summary>
public sealed class AuthorStand
{
    public HeadlessHost Host { get; } = new(services: Platform.InMemory());
    public HeroRecord Record { get; }

    public AuthorStand(HeroKind kind)
    {
        Host.World.Playing = false;
        var stand = new GameObject("Author " + kind.Name);
        stand.SetActive(false);
        stand.AddComponent<HeroDeck>();
        Record = (HeroRecord)stand.AddComponent(KindClasses.NewRecord(kind)!);
    }

    /// <summary>The author's reset of the record, run to its end.</summary>
    public void Reset()
    {
        Record.ResetTable();
        if (!Host.RunUntilIdle()) throw new InvalidOperationException($"The reset of {Record.GetType().Name} did not end.");
    }
}
