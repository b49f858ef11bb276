using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>One wave of a level: its regular enemies, its mini-boss group and its boss.</summary>
[Serializable]
public sealed class Mobs
{
    /// <summary>A label for authors; nothing reads it.</summary>
    public string yant = "zver";
    public bool mob;
    /// <summary>Spawn steps of the wave: one regular enemy each.</summary>
    public int mobsCount = 5;
    public int MobLife = 100;
    public GameObject[] mobs = [];
    public bool miniBoss;
    public GameObject[] miniBosss = [];
    public int miniBossCount = 5;
    public int miniBossLife = 1000;
    /// <summary>The boss is still to come; cleared when it spawns.</summary>
    public bool BOSS;
    public GameObject? BOSSS;
    public int bossLife = 100000;
}

/// <summary>The boss kinds; only Azog summons.</summary>
public enum BossName { Azog = 0, Melkor = 1, Osiris = 2, Anubis = 3 }
