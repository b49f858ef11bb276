using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Units;

/// <summary>
/// The unit interface: forwards each operation to every hero kind on the unit's object, in the order
/// of <see cref="HeroKinds.All"/> (a found kind does not end the search), holds the unit's hit sounds
/// and mirrors the kind's rank badge and board level.
/// </summary>
public sealed class Hero : Component, IBoardUnit
{
    public int currentHeroLevel = 1;
    public SpriteRenderer? level;
    public float volume = 0.5f;
    public List<AudioClip> bulletTouchSounds = [];
    public bool hasFeatureSound;
    public AudioClip? featureSound;

    List<IHeroKind>? found;

    int IBoardUnit.currentHeroLevel => currentHeroLevel;
    SpriteRenderer? IBoardUnit.Badge => level ?? gameObject.GetComponent<IHeroKind>()?.level;

    protected override void OnCreated()
    {
        if (Preferences.Sound.Read(Game.Prefs) == 0)
        {
            bulletTouchSounds = [];
            featureSound = null;
        }
    }

    /// <summary>The kinds on this object in forwarding order, found at the first call.</summary>
    List<IHeroKind> kinds
    {
        get
        {
            if (found is not null) return found;
            found = [];
            var onObject = gameObject.GetComponents<IHeroKind>();
            foreach (var kind in HeroKinds.All)
                foreach (var k in onObject)
                    if (k.Kind == kind) found.Add(k);
            return found;
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var k in kinds)
            if (k.level is not null)
            {
                level = k.level;
                break;
            }
    }

    protected override void OnFrame()
    {
        foreach (var k in kinds) currentHeroLevel = k.currentHeroLevel;
    }

    public void EnableHero()
    {
        foreach (var k in kinds) k.EnableHero();
    }

    public void StopAll(bool value)
    {
        foreach (var k in kinds) k.StopAll(value);
    }

    /// <summary>Switches the kinds off at the end of the battle: no more aiming or firing.</summary>
    public void DisableScript()
    {
        foreach (var k in kinds)
            if (k is Component c) c.enabled = false;
    }

    public void BulletTouchMobEvent()
    {
        foreach (var k in kinds) k.BulletTouchMobEvent();
    }

    public void DoGrayScale()
    {
        foreach (var k in kinds) k.DoGrayScale();
    }

    public void DoNormal()
    {
        foreach (var k in kinds) k.DoNormal();
    }

    public void CheckUpgradeFromCard()
    {
        foreach (var k in kinds) k.CheckUpgradeFromCard();
    }

    /// <summary>The last step of an on-hit event: one of the hit sounds, cutting off the one before.</summary>
    public void PlayHitSound()
    {
        var source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        if (bulletTouchSounds.Count == 0) return;
        source.volume = volume;
        source.clip = bulletTouchSounds[Game.Random.Range(0, bulletTouchSounds.Count)];
        source.Play();
    }
}
