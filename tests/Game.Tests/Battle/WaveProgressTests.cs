using Gleamfort.Battle;

namespace Gleamfort.Tests.Battle;

public class WaveProgressTests
{
    static char Letter(WaveProgress.Change change) => change switch
    {
        WaveProgress.Change.SpawnStep => 'S',
        WaveProgress.Change.Cleared => 'C',
        WaveProgress.Change.LastCleared => 'W',
        _ => '-',
    };

    // Frames of 0.25 s, a spawn step every 0.5 s. The script has a character per frame: "." enemies on the
    // field, "o" the field empty. Each frame reports: S a spawn step, C the wave cleared, W the last wave
    // cleared, - nothing.
    [Theory]
    [InlineData("its steps at the interval, then one clear of the empty field", 1, 2, 3, false, ".....oo", "S-S-SC-", 2)]
    [InlineData("no clear while enemies are left", 1, 2, 1, false, "...o", "S--C", 2)]
    [InlineData("a wave of no steps has one", 1, 2, 0, false, "oo", "SC", 2)]
    [InlineData("the last clear wins and the last wave stays current", 2, 2, 1, false, "ooo", "SW-", 2)]
    [InlineData("nothing once the battle is over", 1, 2, 2, true, "oooo", "----", 1)]
    public void A_wave_spawns_its_steps_and_is_cleared_once(string _, int wave, int waves, int steps, bool over, string script, string reported, int current)
    {
        var progress = new WaveProgress { current = wave, interval = 0.5f, over = over };
        progress.Begin(steps);
        var seen = "";
        foreach (var c in script)
        {
            var change = progress.Step(0.25f, waves, fieldEmpty: c == 'o');
            if (change == WaveProgress.Change.SpawnStep)
            {
                progress.countdown = progress.interval;
                progress.EndSpawningWhenDone();
            }
            seen += Letter(change);
        }
        Assert.Equal((reported, current), (seen, progress.current));
    }
}
