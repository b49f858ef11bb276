/*
 * Holds the battle side's names as static data, with no logic beyond building the strings. A row
 * gives an owner, a kind imported from Name, and usually a space-separated list of that owner's
 * names; Tile's row stops after the kind. The owner is part of a name's identity, since Card and
 * Next both list Fill(int,float). The kind matters too, and so does letter case: GameManager has
 * win and lose as fields but Win and Lose as operations. A dotted owner such as Draw.Choose stands
 * for a type nested in another.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>The battle: its two controllers, cards and mana, waves, enemies, projectiles, the end, the board, the tutorial and the painter.</summary>
static class BattleNames
{
    /// <summary>
    /// Spaces separate the entries, so a parameter list is written without any, as in
    /// DestroyEveneverCritical(int,int,GameObject). Long lists are joined from several literals,
    /// and each one that continues ends in a space; without it manaText and manaNotEnought would
    /// merge into one name. Spellings are data: altering staart or WaveCoundAnim changes the name
    /// the row carries. The Button row for Draw is generated: Range(1, 70) takes a start and a
    /// count, giving a1, a2 and so on up to a70. The array is built once, and readonly protects the
    /// reference but not its elements.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("GameManager", Field, "canvasDrag limit next nextTemplate cardYPos cards heroDeck cardsTemplates startMana manaTime manaText " +
            "manaNotEnought manaNotEnoughtTr manaFullEvent progress wave waveText lifeText info name level smokePart heroes mobInterval " +
            "miniBossInterval mobExplosion mobCastleDam miniBossCastleDam bossCastleDam bulletExplosion grayScale upgrade powerUp " +
            "checkWinStar win lose mobTouchRed lifeIcon waveCountWin totalKillWin damageIncrWin starWin tokenWin goldWin waveCountLose " +
            "totalKillLose damageIncrLose starLose tokenLose locationName locationCount heroesParent activeTiles trainingManager " +
            "criticalDamage Yupping levelInfo soundManager nearest inst newNext firstNext card transparent progres transparentMax " +
            "progresMax initialpos posDown wavesCompleted startLevelText minScale maxScale minAlpha maxAlpha startProgressAlpha maxMana " +
            "droppedTileIndex count totalKill damageIncr star token gold winBool loseBool enable dragging offCardAnim offSkeleton " +
            "manaFull"),
        new("GameManager", Operation, "TransparentComplete(int) TransparentCompleteMaxMana(int) ManaNotEnought InstNextCard SetNewCard " +
            "NextAnimation NextAnimationCompleted PointerDown OnDrag OnDrop TappedToTile OffSkeleton StartGame PauseGame ContinueGame " +
            "GiveIn TimeX2 UpgradeHero UpgradeSound SmokeEffect Win Lose LoadMenu"),
        new("Card", Field, "preview sprite character Fill360 priceText name level price enable seq anim tap isDragging"),
        new("Card", Operation, "Fill(int,float) Complete TapAnim KillTapAnim"),
        new("Next", Field, "priceText fill360 localPrice"),
        new("Next", Operation, "Set(int) Fill(int,float)"),
        new("Tile", TypeName),
        new("Cloud", Field, "speed cloud firstPos finalPos useStartPos startPos once"),

        new("LevelInfo", Field, "main mapSorter heroesParent mobsParent bulletsParent canvasParent canvasFoldOut canvasFoldOutCritical " +
            "firstMob mobExplosion Waves training waveCount allMobs allHeroes startPos mobCastleDam miniBossCastleDam bossCastleDam " +
            "startGame can canMiniBoss lifeFill waveFill canvases gameManager waveText startWaveText currentWave mobCount " +
            "destroyedMobsCount totalDamage winCount miniBossCount firstMobIndex finalIndex mobInterval startMobInterval waveFillAmount " +
            "lifeFillAmount life end once"),
        new("LevelInfo", Operation, "MobInst MiniBossInst CustomMobInst CanTrue WaveAnim WaveCoundAnim DestroyEvenever(int,int,GameObject,float,float) " +
            "DestroyEveneverCritical(int,int,GameObject) ImmediatelyDestroy CastleDestroy(int) Win Lose GiveIn CheckQuests"),
        new("Mobs", Field, "yant mob mobsCount MobLife mobs miniBoss miniBosss miniBossCount miniBossLife BOSS BOSSS bossLife"),

        new("Mob", Field, "boss miniBoss bossName speed attack1Interval mobCount mobLife idle walk attack1 attack1Event mobs lifeText " +
            "icePosition centerPosition armourPosition posIndex life startPlayEnd castleDamage mobExplosion skeleton mapSorter levelInfo " +
            "myPositions isPlay smth startAttack1 startSpeed freezeEffect hasPoison doPoisonEffect hasArmor armorDestruct hasStunning " +
            "timeMageEffect hasToxic toxic damageFromTrap trapLifeTime"),
        new("Mob", Operation, "BulletTouch(int) BulletTouchCritical(int) Stunning(float,GameObject) StunningEnd TimeReverse EndAttack1 ImmediatelyDestroy Destroyed " +
            "AzogAttack"),
        new("BossName", Value, "Azog Melkor Osiris Anubis"),

        new("Bullet", Field, "rotation speed goal levelInfo damage explosion bulletTouchMob from isCritical"),
        new("FoldOutText", Field, "isCritical"),

        new("CheckWinStar", Field, "winTokens win goldCount starCount"),
        new("CheckWinStar", Operation, "Destroy"),

        new("MapSorter", Field, "objects rhombus columnTop columnBottom fenceTop fenceBottom fenceLeft fenceRight first second " +
            "wayPositions decorParent teleport castleV castleH castlePos teleportPos draw startPos vertical horizontal deletedObj " +
            "sprites leftTop leftBottom rightTop rightBottom top bottom left right"),
        new("MapSorter", Operation, "FindWay TeleportInst CastleInst staart boolsFalse TileIndex EnemyWayIndex EmptyIndex ClearAll"),
        new("GameStart", Field, "test loadLevels"),
        new("GameStart", Operation, "SetLevel"),
        new("LoadLevels", Field, "currentArena levelVariants"),
        new("LevelVariants", Field, "map index"),
        new("Tiles", Field, "arena background tile1 tile2 leftTop leftBottom rightTop rightBottom vertical horizontal mob"),
        new("Tiles.Arena", Value, "BloomingMeadows IceValley OldCemetery SultryDesert"),

        new("TrainingManager", Field, "firstStepMap secondStepMap first second third fourth mainTalk talkDragHero talkMana talkUpgrade " +
            "talkTrainingEnd firstStepPointer manaShadow damageShadow secondTile thirdTile fourthTile lastTile step1Completed battleText " +
            "step2Completed gameManager instantiatedHeroes employedTiles enableTiles levelInfo heroCount once"),
        new("TrainingManager", Operation, "FirstStepCardsOffRaycast UpgradeHeroesShow Upgraded SecondStepEnd ManaTime StartGame Pointer " +
            "FirstStepEnd EnableCardsSecondStep EnableCards DisableCards ShowHint ShowHintUpgrade ActiveTalkFirstStep " +
            "FirstStepManaShadow"),
        new("PointerFromTo", Field, "playOnStart delay duration interval from indentFrom to indentTo jump jumpForce seq"),
        new("PointerFromTo", Operation, "Do"),
        new("HintShadow", Field, "target indent"),

        new("Draw", Field, "clearDecor clearAll save currentArena folderLevel mapIndex training arenaTiles position drawColor tileColor " +
            "enemyWayColor teleport teleportObj decorObjects spriteBool templateBool decorScale decorSprite decorObj drawType lastIndex " +
            "decor mapSorter bg layoutRoot gamePlay tile1 tile2 leftTop leftBottom rightTop rightBottom vertical horizontal enemyText " +
            "startPosText tileText b Waves waveCount"),
        new("Draw", Operation, "Reset Refresh FindWay ClearAll ClearAllCancel ClearAllClear ClearAllDecor ClearAllDecorCancel " +
            "ClearAllDecorSure Cancel Add Remove DrawPreviewSprite"),
        new("Draw", Button, string.Join(' ', Enumerable.Range(1, 70).Select(k => "a" + k))),
        new("Draw.Choose", Value, "Tile EnemyWay Empty StartPos"),
        new("Draw.DrawColor", Value, "Show Hide"),
        new("Draw.DecorObjects", Value, "Show Hide"),
        new("Draw.Teleport", Value, "Show Hide"),
        new("MapFix", Field, "startPosIndex"),
        new("MapFix", Operation, "FindWay"),
        new("VremennyiSkript", Operation, "Check"),
    ];
}
