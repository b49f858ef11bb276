using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The player's way along the star road: stars added by the road's rules, the arenas they open (each
/// opening runs on <paramref name="owner"/> and sorts the cards by <paramref name="sortCards"/>, its
/// heroes leaving the locked ones), the road's claim pointer, and the arena and level of the next battle.
/// </summary>
sealed class RoadProgress(Component owner, Wallet wallet, RoadBarView bar, ArenaLook look, Action sortCards)
{
    static RoadMilestone[] Road => StarRoad.Milestones;

    Profile Profile => wallet.Profile;

    /// <summary>
    /// Adds stars by the road's rules, opens every arena the best total passed, sets the road's claim
    /// pointer on the first reward reached while it is unset, saves, and repaints the bar.
    /// </summary>
    public void AddStars(int count)
    {
        SaveWrites.OneStep(() =>
        {
            var added = StarRules.Add(Road, Profile.Star, Profile.MaxStar, Profile.Location, count);
            wallet.SetStars(added.star, added.maxStar);
            wallet.Set(ProfileValue.ClaimedLocation, RoadClaims.Start(Road, Profile.ClaimedLocation, Profile.MaxStar));
            foreach (var location in added.openings) OpenArena(location);
        });
        PaintBar(fromClaim: false);
    }

    /// <summary>The road bar repainted (it changes nothing of the profile); with a reward waiting after a won battle the road opens by itself.</summary>
    public void PaintBar(bool fromClaim) => Routines.Start(owner, bar.Paint(fromClaim));

    /// <summary>
    /// Opens a location: the arena left runs its background out over the new one, its effect ends, the new
    /// arena's background and effect come, and its heroes leave the locked cards; its boss steps forward
    /// a moment later and the new arena's boss takes its place.
    /// </summary>
    public void OpenArena(int location) => Routines.Start(owner, ArenaOpening(location));

    IEnumerator ArenaOpening(int location)
    {
        look.Leave(Profile.Location, location);
        wallet.Set(ProfileValue.Location, location);
        look.ShowTitle(Profile.Location);
        sortCards();
        yield return new WaitRealSeconds(MenuManager.BossDelay);
        look.BossSteps();
        yield return new WaitRealSeconds(MenuManager.BossSwapDelay);
        look.ShowBoss(Profile.Location);
    }

    /// <summary>The star count of the road reward to claim next.</summary>
    public void SetClaimPointer(int count) => wallet.Set(ProfileValue.ClaimedLocation, count);

    /// <summary>
    /// Stores the battle's arena ("ArenaName", kept when no milestone opens the current location) and
    /// its level ("ArenaLevel": the milestones from that arena's opening up to the star total, 1 to 7).
    /// </summary>
    public void StoreBattleLevel()
    {
        if (StarRoad.Opening(Profile.Location) is { } opening) Preferences.ArenaName.Write(Game.Prefs, opening.arena.ToString());
        Preferences.ArenaLevel.Write(Game.Prefs, StarRules.ArenaLevel(Road, Profile.Location, Profile.Star));
        bar.PaintBattleLevel();
    }
}
