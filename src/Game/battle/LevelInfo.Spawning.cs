using System.Collections;
using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// Spawning: the spawn step, the mini-boss group, summoned extras and the pop-in.
public sealed partial class LevelInfo
{
    /// <summary>Mini-bosses of the running group still to come; the wave is not cleared before they are out.</summary>
    int miniBossesToCome;

    /// <summary>One spawn step of the current wave: its boss once, its mini-boss group once, one regular enemy.</summary>
    public void MobInst()
    {
        var w = Wave;
        if (w is null)
        {
            progress.spawning = false;
            return;
        }
        if (w.BOSS && w.BOSSS is not null)
        {
            var bossMob = Spawn(w.BOSSS, w.bossLife, bossCastleDam);
            bossMob.boss = true;
            w.BOSS = false;
        }
        if (w.miniBoss && progress.miniBossesToStart)
        {
            progress.miniBossesToStart = false;
            Routines.Start(this, MiniBossInst());
        }
        if (w.mob && mobCount >= 0 && w.mobs.Length > 0)
            Spawn(w.mobs[Game.Random.Range(0, w.mobs.Length)], w.MobLife, mobCastleDam);
        progress.EndSpawningWhenDone();
    }

    /// <summary>The current wave's mini-bosses, one every mini-boss interval.</summary>
    public IEnumerator MiniBossInst()
    {
        var n = Wave?.miniBossCount ?? 0;
        if (n <= 0) yield break;
        miniBossesToCome = n;
        while (n > 0)
        {
            // Once the battle has ended no mini-boss walks out any more.
            if (end || gaveUp)
            {
                miniBossesToCome = 0;
                yield break;
            }
            n -= 1;
            miniBossesToCome = n;
            var w = Wave;
            if (w is not null && w.miniBosss.Length > 0)
                Spawn(w.miniBosss[Game.Random.Range(0, w.miniBosss.Length)], w.miniBossLife, miniBossCastleDam).miniBoss = true;
            yield return new WaitSeconds(miniBossInterval);
        }
    }

    /// <summary>An extra enemy at the teleport (a boss's minion); it does not count against the wave's steps.</summary>
    public void CustomMobInst(GameObject template, int mobLife)
    {
        if (end || gaveUp) return;
        Spawn(template, mobLife, mobCastleDam);
        progress.EndSpawningWhenDone();
    }

    Mob Spawn(GameObject template, int mobLife, int castleDamage)
    {
        var go = Objects.Copy(template, startPos, mobsParent?.transform);
        var mob = go.GetComponent<Mob>() ?? go.AddComponent<Mob>();
        mob.life = mobLife;
        mob.castleDamage = castleDamage;
        allMobs.Add(go);
        listed.Add(mob);
        PopIn(mob);
        return mob;
    }

    /// <summary>Squashes and stretches in from nothing; turning waits for it.</summary>
    static void PopIn(Mob mob)
    {
        var t = mob.transform;
        var s = t.localScale;
        t.localScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(t.DoScale(new Vector3(s.X - 0.7f, s.Y + 0.3f, s.Z), 0.12f))
            .Append(t.DoScale(new Vector3(s.X + 0.3f, s.Y - 0.7f, s.Z), 0.12f))
            .Append(t.DoScale(new Vector3(s.X, s.Y + 0.3f, s.Z), 0.12f))
            .Append(t.DoScale(s, 0.12f))
            .OnComplete(() => mob.startPlayEnd = true);
    }
}
