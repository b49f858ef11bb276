/*
 * Checks when timed effects count as playing, by stepping a HeadlessHost in frames of 0.05 s. One
 * test covers ParticleEffect with its duration, particle lifetime, loop and Stop, the other covers
 * ClipPlayer and its restart.
 */
namespace Gleamfort.Engine.Tests;

public class EffectTests
{
    /// <summary>
    /// Without a loop the end is duration plus lifetime: 1 + 0.5 gives 1.5 s, so the effect plays
    /// at 1.45 and has ended at 1.5.
    /// </summary>
    [Theory]
    // duration, lifetime, loop, stop after (-1 never), seconds, still playing
    [InlineData(1f, 0.5f, false, -1.0, 1.45, true)]
    [InlineData(1f, 0.5f, false, -1.0, 1.5, false)]
    [InlineData(3f, 0f, false, -1.0, 2.9, true)]
    [InlineData(1f, 0.5f, true, -1.0, 10.0, true)]
    [InlineData(1f, 0.5f, true, 0.5, 0.5, false)]
    public void A_particle_effect_plays_for_its_duration_and_its_particles_lifetime(
        float duration, float lifetime, bool loop, double stopAfter, double seconds, bool playing)
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var effect = new GameObject("cloud").AddComponent<ParticleEffect>();
        effect.duration = duration;
        effect.startLifetime = lifetime;
        effect.loop = loop;
        effect.Play();
        if (stopAfter >= 0)
        {
            host.RunSeconds(stopAfter);
            effect.Stop();
            // In the stopping case this runs zero seconds, so the effect must report its end
            // straight after Stop.
            host.RunSeconds(seconds - stopAfter);
        }
        else host.RunSeconds(seconds);
        Assert.Equal(playing, effect.isPlaying);
    }

    [Fact]
    public void A_clip_player_plays_its_default_clip_from_the_start()
    {
        var host = new HeadlessHost { FrameDelta = 0.05 };
        var player = new GameObject("chest").AddComponent<ClipPlayer>();
        player.defaultClip = "Open";
        player.clipLength = 0.5f;
        player.Play();
        host.RunSeconds(0.25);
        Assert.Equal(("Open", 0.25f), (player.ClipName, MathF.Round(player.ClipTime, 3)));
        // Playing again rewinds from 0.25 to 0. Without the rewind the 0.5 s clip would have ended
        // before the 0.45 s that follow.
        player.Play();
        host.RunSeconds(0.45);
        Assert.True(player.isPlaying);
        host.RunSeconds(0.05);
        Assert.False(player.isPlaying);
    }
}
