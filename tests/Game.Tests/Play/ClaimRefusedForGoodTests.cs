using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using static Gleamfort.Tests.Play.ClaimStepTests;

namespace Gleamfort.Tests.Play;

/// <summary>
/// Every reward of the game, claimed on a storage that refuses one of the claim's files for good (each
/// in turn, the note of the step and the preferences too): over three starts, each time claimed again
/// where it is offered again, the storage holds the game untouched or the claim whole; freed, the claim
/// pays exactly once. Nothing is paid twice, nothing taken for nothing, no pile of copies kept aside.
/// </summary>
public class ClaimRefusedForGoodTests
{
    const int Starts = 3;

    [Theory, MemberData(nameof(Claims), MemberType = typeof(ClaimStepTests))]
    public void A_claim_whose_file_is_refused_for_good_pays_once_when_the_storage_is_freed(Claim claim)
    {
        var before = new Player(claim);
        before.Start();
        var untouched = AfterRestart(before);

        var sound = new Player(claim);
        sound.Start();
        var written = new List<string>();
        sound.Store.Refuses = key =>
        {
            if (!written.Contains(key)) written.Add(key);
            return false;
        };
        sound.Claim(claim);
        var claimed = AfterRestart(sound);

        foreach (var refused in written)
        {
            var player = new Player(claim);
            player.Start();
            player.Store.Refuses = key => key == refused;
            player.Claim(claim);
            for (var start = 1; start <= Starts; start++)
            {
                var kept = AfterRestart(player);
                Assert.True(kept == untouched || kept == claimed, $"{refused} refused, start {start}: the storage holds a part of the claim\n{kept}\n--- untouched:\n{untouched}\n--- claimed once:\n{claimed}");
                if (kept == untouched) player.Claim(claim);
            }
            player.Store.Refuses = _ => false;
            var freed = AfterRestart(player);
            if (freed == untouched)
            {
                player.Claim(claim);
                freed = AfterRestart(player);
            }
            Assert.Equal(claimed, freed);
            Assert.Null(player.Store.Get(StoredAppFolder.FilePrefix + SaveWrites.PendingPath));
            var aside = player.Store.Texts.Keys.Where(k => k.Contains(DamagedCopies.Suffix, StringComparison.Ordinal));
            Assert.All(aside.GroupBy(k => k[..k.IndexOf(DamagedCopies.Suffix, StringComparison.Ordinal)]), g => Assert.Single(g));
        }
    }

    /// <summary>
    /// The storage after the game was started on it once more; the preferences in the order of their keys
    /// (one put back by the undoing and set again stands elsewhere in the snapshot).
    /// </summary>
    static string AfterRestart(Player p)
    {
        p.Start();
        var saved = p.Saved();
        var prefs = saved.LastIndexOf('\n') + 1;
        var sorted = new JsonObject();
        foreach (var (key, value) in Json.ParseObject(saved[prefs..]).OrderBy(e => e.Key, StringComparer.Ordinal)) sorted[key] = value?.DeepClone();
        return saved[..prefs] + Json.Write(sorted);
    }
}
