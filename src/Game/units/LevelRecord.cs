using System.Diagnostics.CodeAnalysis;

namespace Gleamfort.Units;

/// <summary>
/// What every hero kind's level record holds besides the kind's own statistics. A new record holds its
/// kind's defaults, and a content row is read over them, so a key the row leaves out keeps its default;
/// panels and tables read its numbers by their field names, so a trimmed client keeps them.
/// </summary>
[Serializable]
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
public abstract class LevelRecord(int damage = 0, float attackInterval = 0)
{
    /// <summary>Duplicate cards the upgrade to this record's level consumes.</summary>
    public int howMuchCards;
    /// <summary>The record's own hero level (record i is level i + 1).</summary>
    public int level;
    /// <summary>Damage of a shot; 0 for the kinds whose shots carry their own or that never fire.</summary>
    public int damage = damage;
    /// <summary>Game seconds between two attacks; 0 for the kind that never fires.</summary>
    public float attackInterval = attackInterval;
}

/// <summary>A level record of an upgradable kind: the upgrade to its level costs gold and raises the critical damage.</summary>
[Serializable]
public abstract class UpgradeRecord(int damage = 0, float attackInterval = 0) : LevelRecord(damage, attackInterval)
{
    /// <summary>Gold the upgrade to this record's level costs.</summary>
    public int upgradePrice;
    /// <summary>Percentage points the upgrade to this level adds to the player's critical damage.</summary>
    public int criticalAdd;
}
