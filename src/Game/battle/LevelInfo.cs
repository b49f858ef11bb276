using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The enemy side of a battle, one in every level layout: runs the waves, spawns at the teleport,
/// keeps the live enemies sorted most advanced first with the leader in <see cref="firstMob"/>, counts
/// hits and kills, floats the damage numbers and holds the castle's life.
/// </summary>
public sealed partial class LevelInfo : Component
{
    public const string WaveUITag = "WaveUI";
    public const string WaveFillTag = "WaveFill";
    public const string LifeFillTag = "LifeFill";
    public const float CastleLife = 20f;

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
    public bool startGame;
    public bool can;
    public bool canMiniBoss = true;
    public Image? lifeFill;
    Image? waveFill;
    List<Canvas> canvases = [];
    GameManager? gameManager;
    Text? waveText;
    string startWaveText = "";
    int currentWave = 1;
    int mobCount;
    int destroyedMobsCount;
    int totalDamage;
    int miniBossCount;
    int firstMobIndex, finalIndex;
    public float mobInterval;
    public float startMobInterval = 0.5f;
    /// <summary>Seconds between two mini-bosses of a group.</summary>
    public float miniBossInterval = 0.5f;
    float waveFillAmount;
    float lifeFillAmount;
    public float life;
    public bool end;
    public bool once = true;

    /// <summary>The enemies of <see cref="allMobs"/>, in the same order.</summary>
    readonly List<Mob> listed = [];

    public int CurrentWave => currentWave;
    public int DestroyedMobsCount => destroyedMobsCount;
    public int MiniBossCount => miniBossCount;
    public int TotalDamage => totalDamage;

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
        mobInterval = 0;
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
        if (waveFill is not null) waveFill.fillAmount = waveFillAmount * currentWave;
        mobCount = Wave?.mobsCount ?? 0;
        lifeFill = Objects.FindWithTag(LifeFillTag)?.GetComponent<Image>();
        life = CastleLife;
        gameManager?.ShowCastleLife(life);
        can = false;
        canMiniBoss = true;
        lifeFillAmount = 0.05f;
        if (waveCount.Count < Waves) Game.Log($"{gameObject.name} lists {waveCount.Count} waves of {Waves}.");
    }

    /// <summary>The record of the current wave (the last one after the win); none for a short list.</summary>
    Mobs? Wave => currentWave >= 1 && currentWave <= waveCount.Count ? waveCount[currentWave - 1] : null;

    void ShowWaveCount()
    {
        if (waveText is not null) waveText.text = startWaveText + currentWave + "/" + Waves;
    }

    protected override void OnFrame()
    {
        if (!startGame || gaveUp) return;
        if (can)
        {
            // Once the battle has ended nothing more comes out of the teleport.
            if (!end)
            {
                mobInterval -= Clock.deltaTime;
                if (mobInterval <= 0)
                {
                    mobCount -= 1;
                    MobInst();
                    mobInterval = startMobInterval;
                }
            }
        }
        else if (allMobs.Count == 0 && !end && currentWave <= Waves && once && miniBossesToCome == 0)
            WaveCleared();
        if (allMobs.Count > 0) Lead();
    }

    void WaveCleared()
    {
        currentWave += 1;
        once = false;
        if (currentWave > Waves)
        {
            currentWave -= 1;
            Win();
            return;
        }
        if (training && Objects.Find<TrainingManager>() is { instantiatedHeroes.Count: > 0 } director)
        {
            director.UpgradeHeroesShow();
            return;
        }
        DelayedCalls.Invoke(this, nameof(WaveAnim), 0.5f);
        DelayedCalls.Invoke(this, nameof(CanTrue), 2.4f);
    }

    /// <summary>
    /// The leader is the first of the highest road index in the list's present order; then a stable
    /// sort by road index, highest first, so the leader stands first.
    /// </summary>
    void Lead()
    {
        firstMobIndex = int.MinValue;
        finalIndex = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i].posIndex <= firstMobIndex) continue;
            firstMobIndex = listed[i].posIndex;
            finalIndex = i;
        }
        firstMob = allMobs[finalIndex];
        for (var i = 1; i < listed.Count; i++)
        {
            var mob = listed[i];
            var go = allMobs[i];
            var j = i - 1;
            for (; j >= 0 && listed[j].posIndex < mob.posIndex; j--)
            {
                listed[j + 1] = listed[j];
                allMobs[j + 1] = allMobs[j];
            }
            listed[j + 1] = mob;
            allMobs[j + 1] = go;
        }
    }

    /// <summary>Shows the wave banner of the battle controller with the new wave's number.</summary>
    public void WaveAnim()
    {
        if (gameManager?.waveText is { } banner) banner.text = startWaveText + currentWave;
        // The counter names the wave the banner announces, rather than the one just cleared.
        ShowWaveCount();
        gameManager?.wave?.CallByName("play");
    }

    /// <summary>Starts the spawning of the current wave.</summary>
    public void CanTrue()
    {
        once = true;
        can = true;
        canMiniBoss = true;
        mobInterval = 0;
        mobCount = Wave?.mobsCount ?? 0;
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
        if (currentWave < Waves) fill.Append(FillTo(waveFillAmount * (currentWave + 1)));
        fill.Append(FillTo(waveFillAmount * currentWave));
    }

    Tween FillTo(float amount) =>
        Tweens.To(waveFill!.gameObject, () => waveFill.fillAmount, v => waveFill.fillAmount = v, amount, 0.1f);
}
