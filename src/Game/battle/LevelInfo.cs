using System.Numerics;
using System.Runtime.InteropServices;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The enemy side of a battle, one in every level layout: runs the waves, spawns at the teleport,
/// keeps the live enemies sorted most advanced first with the leader in <see cref="firstMob"/>, counts
/// hits and kills, floats the damage numbers and holds the castle's life. The rules of the waves, the
/// castle and the score are plain models (<see cref="WaveProgress"/>, <see cref="CastleLife"/>,
/// <see cref="BattleScore"/>); the fields named after their parts read and set them.
/// </summary>
public sealed partial class LevelInfo : Component
{
    public const string WaveUITag = "WaveUI";
    public const string WaveFillTag = "WaveFill";
    public const string LifeFillTag = "LifeFill";

    public Camera? main;
    public MapSorter? mapSorter;
    public GameObject? heroesParent;
    public GameObject? mobsParent;
    public GameObject? bulletsParent;
    public GameObject? canvasParent;
    public GameObject? canvasFoldOut;
    public GameObject? canvasFoldOutCritical;
    /// <summary>The leading enemy; it keeps the last choice while the list is empty.</summary>
    public GameObject? firstMob;
    public GameObject? mobExplosion;
    public int Waves;
    public bool training;
    /// <summary>Record i describes wave i + 1.</summary>
    public List<Mobs> waveCount = [];
    public List<GameObject> allMobs = [];
    public List<GameObject> allHeroes = [];
    public Vector3 startPos;
    public int mobCastleDam, miniBossCastleDam, bossCastleDam;
    public Image? lifeFill;
    Image? waveFill;
    List<Canvas> canvases = [];
    GameManager? gameManager;
    Text? waveText;
    string startWaveText = "";
    int firstMobIndex, finalIndex;
    /// <summary>Seconds between two mini-bosses of a group.</summary>
    public float miniBossInterval = 0.5f;
    float waveFillAmount;
    float lifeFillAmount;

    readonly WaveProgress progress = new();
    readonly CastleLife castle = new();
    readonly BattleScore score = new();
    /// <summary>The enemies of <see cref="allMobs"/>, in the same order.</summary>
    readonly List<Mob> listed = [];

    /// <summary>The enemies' own components, in the order of <see cref="allMobs"/>: what the units search every
    /// frame without looking each one up on its object. Read it before hurting any of them.</summary>
    internal ReadOnlySpan<Mob> Enemies => CollectionsMarshal.AsSpan(listed);

    /// <summary>The waves run; set by the start button.</summary>
    public bool startGame { get => progress.started; set => progress.started = value; }
    /// <summary>The current wave's spawning runs.</summary>
    public bool can { get => progress.spawning; set => progress.spawning = value; }
    /// <summary>The current wave's mini-boss group has not started yet.</summary>
    public bool canMiniBoss { get => progress.miniBossesToStart; set => progress.miniBossesToStart = value; }
    /// <summary>The spawn countdown, game seconds to the next spawn step.</summary>
    public float mobInterval { get => progress.countdown; set => progress.countdown = value; }
    /// <summary>The spawn interval; taken at the start from the battle controller.</summary>
    public float startMobInterval { get => progress.interval; set => progress.interval = value; }
    /// <summary>The battle has ended (won or lost).</summary>
    public bool end { get => progress.over; set => progress.over = value; }
    /// <summary>The clear of the current wave has not been handled yet.</summary>
    public bool once { get => progress.clearToCome; set => progress.clearToCome = value; }
    /// <summary>The castle's life.</summary>
    public float life { get => castle.life; set => castle.life = value; }

    /// <summary>Spawn steps left in the current wave; counts down.</summary>
    public int mobCount { get => progress.stepsLeft; set => progress.stepsLeft = value; }
    /// <summary>The wave in progress, from 1.</summary>
    public int currentWave { get => progress.current; set => progress.current = value; }
    /// <summary>Enemies killed by damage.</summary>
    public int destroyedMobsCount { get => score.kills; set => score.kills = value; }
    /// <summary>All the damage dealt to enemies.</summary>
    public int totalDamage { get => score.damage; set => score.damage = value; }
    /// <summary>Mini-bosses killed by damage.</summary>
    public int miniBossCount { get => score.miniBossKills; set => score.miniBossKills = value; }

    protected override void OnFirstFrame()
    {
        waveText = Objects.FindWithTag(WaveUITag)?.GetComponent<Text>();
        if (waveText is not null)
        {
            startWaveText = waveText.text;
            ShowWaveCount();
        }
        gameManager = Objects.Find<GameManager>();
        if (gameManager is not null)
        {
            gameManager.heroesParent = heroesParent;
            startMobInterval = gameManager.mobInterval;
            miniBossInterval = gameManager.miniBossInterval;
            if (gameManager.mobExplosion is not null) mobExplosion = gameManager.mobExplosion;
        }
        progress.countdown = 0;
        main ??= Camera.main;
        canvases = Objects.FindAll<Canvas>();
        foreach (var c in canvases) c.worldCamera = main;
        if (mapSorter is not null)
        {
            mapSorter.TeleportInst();
            mapSorter.CastleInst();
            startPos = mapSorter.teleportPos;
        }
        waveFill = Objects.FindWithTag(WaveFillTag)?.GetComponent<Image>();
        waveFillAmount = Waves > 0 ? 1f / Waves : 1f;
        if (waveFill is not null) waveFill.fillAmount = waveFillAmount * progress.current;
        mobCount = Wave?.mobsCount ?? 0;
        lifeFill = Objects.FindWithTag(LifeFillTag)?.GetComponent<Image>();
        castle.life = CastleLife.Full;
        gameManager?.ShowCastleLife(life);
        progress.spawning = false;
        progress.miniBossesToStart = true;
        lifeFillAmount = 0.05f;
        if (waveCount.Count < Waves) Game.Log($"{gameObject.name} lists {waveCount.Count} waves of {Waves}.");
    }

    /// <summary>The record of the current wave (the last one after the win); none for a short list.</summary>
    Mobs? Wave => progress.current >= 1 && progress.current <= waveCount.Count ? waveCount[progress.current - 1] : null;

    void ShowWaveCount()
    {
        if (waveText is not null) waveText.text = startWaveText + progress.current + "/" + Waves;
    }

    protected override void OnFrame()
    {
        if (!startGame || gaveUp) return;
        // Once the battle has ended nothing more comes out of the teleport, and no wave is cleared.
        switch (progress.Step(Clock.deltaTime, Waves, allMobs.Count == 0 && miniBossesToCome == 0))
        {
            case WaveProgress.Change.SpawnStep:
                MobInst();
                progress.countdown = progress.interval;
                break;
            case WaveProgress.Change.Cleared:
                WaveCleared();
                break;
            case WaveProgress.Change.LastCleared:
                Win();
                break;
        }
        if (allMobs.Count > 0) Lead();
    }

    /// <summary>A wave is cleared and the next is current: its banner and its spawning follow, or the tutorial's merge lesson.</summary>
    void WaveCleared()
    {
        if (training && Objects.Find<TrainingManager>() is { instantiatedHeroes.Count: > 0 } director)
        {
            director.UpgradeHeroesShow();
            return;
        }
        DelayedCalls.Invoke(this, WaveAnim, 0.5f);
        DelayedCalls.Invoke(this, CanTrue, 2.4f);
    }

    /// <summary>
    /// The leader is the first of the highest road index in the list's present order; then a stable
    /// sort by road index, highest first, so the leader stands first.
    /// </summary>
    void Lead()
    {
        var mobs = CollectionsMarshal.AsSpan(listed);
        var objects = CollectionsMarshal.AsSpan(allMobs);
        firstMobIndex = int.MinValue;
        finalIndex = 0;
        for (var i = 0; i < mobs.Length; i++)
        {
            if (mobs[i].posIndex <= firstMobIndex) continue;
            firstMobIndex = mobs[i].posIndex;
            finalIndex = i;
        }
        firstMob = objects[finalIndex];
        for (var i = 1; i < mobs.Length; i++)
        {
            var mob = mobs[i];
            var j = i - 1;
            if (mobs[j].posIndex >= mob.posIndex) continue;
            var go = objects[i];
            for (; j >= 0 && mobs[j].posIndex < mob.posIndex; j--)
            {
                mobs[j + 1] = mobs[j];
                objects[j + 1] = objects[j];
            }
            mobs[j + 1] = mob;
            objects[j + 1] = go;
        }
    }

    /// <summary>Shows the wave banner of the battle controller with the new wave's number.</summary>
    public void WaveAnim()
    {
        if (gameManager?.waveText is { } banner) banner.text = startWaveText + progress.current;
        // The counter names the wave the banner announces, rather than the one just cleared.
        ShowWaveCount();
        gameManager?.ShowWaveBanner();
    }

    /// <summary>Starts the spawning of the current wave.</summary>
    public void CanTrue()
    {
        progress.Begin(Wave?.mobsCount ?? 0);
        ShowWaveCount();
        WaveCoundAnim();
        Game.Log("can true");
    }

    /// <summary>The wave bar swells and its fill overshoots to the next wave's mark, then settles.</summary>
    public void WaveCoundAnim()
    {
        if (waveFill is null) return;
        var bar = waveFill.transform.parent ?? waveFill.transform;
        Tweens.Sequence().Append(bar.DoScale(1.05f, 0.1f)).Append(bar.DoScale(1f, 0.1f));
        var fill = Tweens.Sequence();
        if (progress.current < Waves) fill.Append(FillTo(waveFillAmount * (progress.current + 1)));
        fill.Append(FillTo(waveFillAmount * progress.current));
    }

    Tween FillTo(float amount) =>
        Tweens.To(waveFill!.gameObject, () => waveFill.fillAmount, v => waveFill.fillAmount = v, amount, 0.1f);
}
