/*
 * Lists the names the battle hero classes, their Properties classes and two effect areas must
 * keep, checked by NamesTests as its "3 battle heroes" case. Names that many kinds share sit in
 * constants, which Rows either puts into a longer text or applies to each entry of FiringKinds.
 * Rows for single kinds then add what sets them apart. A change to a constant therefore reaches
 * many classes at once, while a change to a single row touches one.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>The battle heroes: the unit interface, the sixteen kinds with their level records, and the effect areas.</summary>
static class UnitNames
{
    /// <summary>
    /// Starts the row of all sixteen Properties classes, so a name added here must exist on each of
    /// them or on its base class.
    /// </summary>
    const string Records = "howMuchCards level";
    /// <summary>
    /// Kept apart from Records because JokerProperties takes Records without these two; the other
    /// fifteen Properties rows take both.
    /// </summary>
    const string Upgrades = "upgradePrice criticalAdd";

    /// <summary>What every kind that fires holds and does (the mana maker holds a reduced set of its own).</summary>
    const string Firing = "goal attackInterval damage CardLevel damageAdd idle attack bullet bulletPos BulletPoint level levels bulletTouchMob " +
        "heroProperties GrayMat SkeletonMat currentMob explosion upgrade powerUp power skeleton levelInfo gameManager defaultSprite grayScale " +
        "startPos angleOffSet currentHeroLevel levelSorting gameObjectSorting startInterval speed skeletonTimeScale attackBool isDragging stopAll";
    /// <summary>
    /// Sixteen operations asked of the fourteen firing kinds and of Venomancer. ManaMaker spells
    /// out its own list, which drops BulletInst and ResetInterval and adds ManaSpeed, so an
    /// operation meant for every kind has to be added there too. StopAll here and stopAll in Firing
    /// differ only in case and are separate members: a method and a field or property.
    /// </summary>
    const string Life = "StopAll TimeSpeed BulletInst ResetInterval SBL DoGrayScale DoNormal EnableHero HeroUpgrade UpgradeAnimation UpgradeEnd " +
        "OffStopAll AddCurrentLevel SpeedByLevel CheckUpgradeFromCard BulletTouchMobEvent";

    /// <summary>
    /// ManaMaker and Venomancer are left out because they have Field rows of their own;
    /// Venomancer's lists damageFromTrap where Firing has damage. Joker is included although
    /// ProgressionNames.Kinds lacks it, so the two lists are not interchangeable. This array must
    /// stay above Rows, whose initializer reads it.
    /// </summary>
    static readonly string[] FiringKinds =
        ["Doomfire", "Thunder", "Morphaqua", "Frozen", "Slark", "Reaper", "Gears", "Acrimonious", "Witch", "Bomber", "Sniper", "TimeMage", "Azog", "Joker"];

    /// <summary>
    /// The space between the two inserted constants keeps their names apart: the FrozenProperties
    /// row expands to howMuchCards, level, upgradePrice, criticalAdd, damage, attackInterval and
    /// goalSlowdown, seven names. Later rows add to the generated ones, so Frozen must have the 37
    /// names of Firing and also goalSlowdown, ice and goalSlowdownAdd. StopAll(bool) on Hero needs
    /// a method taking exactly one bool, whereas the bare StopAll in Life accepts any overload. The
    /// search climbs base classes only, so a member that exists solely on an interface does not
    /// count for a class that implements it.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("Hero", Field, "currentHeroLevel level volume bulletTouchSounds hasFeatureSound featureSound"),
        new("Hero", Operation, "EnableHero StopAll(bool) DisableScript BulletTouchMobEvent DoGrayScale DoNormal CheckUpgradeFromCard"),

        new("AcrimoniousProperties", Field, $"{Records} {Upgrades} damage attackInterval damageFromPoison"),
        new("AzogProperties", Field, $"{Records} {Upgrades} damage attackInterval firstPhaseTime secondPhaseTime responseInterval"),
        new("BomberProperties", Field, $"{Records} {Upgrades} damage attackInterval stunningChance stunningTime"),
        new("DoomfireProperties", Field, $"{Records} {Upgrades} damage damageFromFire attackInterval"),
        new("FrozenProperties", Field, $"{Records} {Upgrades} damage attackInterval goalSlowdown"),
        new("GearsProperties", Field, $"{Records} {Upgrades} damage attackInterval increasedDamageAdd"),
        new("JokerProperties", Field, $"{Records} damage attackInterval currentCardsCount"),
        new("ManaMakerProperties", Field, $"{Records} {Upgrades} manaSpeed"),
        new("MorphaquaProperties", Field, $"{Records} {Upgrades} damage attackInterval incrAtckSpeed"),
        new("ReaperProperties", Field, $"{Records} {Upgrades} damage attackInterval instantKillChance"),
        new("SlarkProperties", Field, $"{Records} {Upgrades} damage attackInterval puddleChance"),
        new("SniperProperties", Field, $"{Records} {Upgrades} damage attackInterval increasedDamage"),
        new("ThunderProperties", Field, $"{Records} {Upgrades} damage damageFromElectricity attackInterval"),
        new("TimeMageProperties", Field, $"{Records} {Upgrades} damage attackInterval moveChance"),
        new("VenomancerProperties", Field, $"{Records} {Upgrades} attackInterval damageFromTrap trapLifeTime"),
        new("WitchProperties", Field, $"{Records} {Upgrades} damage attackInterval armorDestruct"),

        .. FiringKinds.Select(k => new NameRow(k, Field, Firing)),
        .. FiringKinds.Select(k => new NameRow(k, Operation, Life)),
        new("Units.Goal", Value, "FirstMob RandomMob MaxLifeMob None"),
        new("Frozen", Field, "goalSlowdown ice goalSlowdownAdd"),
        new("Acrimonious", Field, "damageFromPoison poisonEffect damageFromPoisonAdd"),
        new("Bomber", Field, "stunningChance stunningTime stunningEffect stunningChanceAdd stunningTimeAdd"),
        new("Doomfire", Field, "damageFromFire damageDistance damageFromFireAdd"),
        new("Thunder", Field, "damageFromElectricity damageFromElectricityAdd"),
        new("Witch", Field, "armorDestruct armorEffect armorDestructAdd"),
        new("Reaper", Field, "instantKillChance instantKill instantKillChanceAdd"),
        new("TimeMage", Field, "moveChance portal effect moveChanceAdd"),
        new("Azog", Field, "firstPhaseTime secondPhaseTime responseInterval idlePhases attackPhases startIdle startAttack"),
        new("Azog", Operation, "FirstPhase Scaling SecondPhase DefaultPhase"),
        new("Gears", Field, "increasedDamage increasedDamageAdd superIdle superAttack startAttack startIdle hasNeighbour"),
        new("Gears", Operation, "CheckNeighbour"),
        new("Morphaqua", Field, "incrAtckSpeed incrAtckSpeedAdd"),
        new("ManaMaker", Field, "goal manaSpeed level levels heroProperties GrayMat SkeletonMat upgrade powerUp power skeleton levelInfo " +
            "gameManager defaultSprite grayScale startPos currentHeroLevel CardLevel levelSorting gameObjectSorting skeletonTimeScale " +
            "isDragging stopAll"),
        new("ManaMaker", Operation, "ManaSpeed StopAll TimeSpeed SBL DoGrayScale DoNormal EnableHero HeroUpgrade UpgradeAnimation " +
            "UpgradeEnd OffStopAll AddCurrentLevel SpeedByLevel CheckUpgradeFromCard BulletTouchMobEvent"),
        new("Slark", Field, "puddleChance puddle puddleChanceAdd"),
        new("Venomancer", Field, "goal attackInterval damageFromTrap trapLifeTime toxic CardLevel damageFromTrapAdd trapLifeTimeAdd idle " +
            "attack bullet bulletPos BulletPoint level levels bulletTouchMob heroProperties currentHeroLevel stopAll"),
        new("Venomancer", Operation, Life),
        new("Sniper", Field, "increasedDamage"),

        new("Puddle", Field, "enteredMobs"),
        new("ToxicCloud", Field, "damage lifeTime part part1"),
    ];
}
