/*
 * Holds the expected names of the reward, quest, shop and advert classes as plain data; the "7
 * rewards" case of NamesTests walks the rows in order and gathers the names each one fails to
 * find. Nothing is generated here: rows are written out even where classes share a shape, so
 * renaming a common field such as currentLocation means editing each row that lists it. Some
 * owners have their Field and Operation rows far apart, as ConfirmPurchaseGold and
 * GoldAndRubyPanel do, so search for the owner before adding a row. Row order affects only the
 * order of the report.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>Rewards, quests and shop: quests, chests, the battle pass, daily offers, the gold shop and adverts.</summary>
static class RewardNames
{
    /// <summary>
    /// An operation written bare accepts any overload, but one with parentheses fixes the parameter
    /// types. ShowRewardedAd(int) on AdsManager and on Quests needs a method taking one int;
    /// NewDailyQuest() leaves an empty list between its brackets, so only a version without
    /// parameters passes. Such a list must hold no space, since names are split at spaces first.
    /// The thirteen fields from infoWood to infoMagical are asked of both ChestOpen and
    /// InfoChestBattlePass, and thirteen Info classes have rows for their contents: InfoLegendary
    /// lists no coins, and the last three list coins in place of coinFrom and coinTo.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("AdsManager", Field, "replaceQuest rewardedAd rewardedUnitId index menuManager"),
        new("AdsManager", Operation, "Initialize HandleUserEarnedReward HandleRewardedAdClosed ShowRewardedAd(int)"),
        new("BattlePass", Field, "allContent ironPlane claim planeSiblingIndex content centerPosition promptDefaultPos prompt11 prompt23 " +
            "prompt29 prompt35 prompt47 prompt52 contents menuManager count promptIndex buyTier tokenCount fillCount tokenSlider " +
            "tokenLevel currentToken claimedFree claimedBP can"),
        new("BattlePass", Operation, "BuyTier CheckClaimedObjects CloseButton FindTier(int) TierToCenter(int) FindPrompt(int)"),
        new("BattlePassContent", Field, "iconGetBP iconLock iconGetFree notOpened itemFree itemPass child levelOpened claimFree claimBP " +
            "claimBonus bonusChest can"),
        new("BattlePassContent", Operation, "Active Dective ClaimedFree ClaimedBattlePass"),
        new("ChestOpen", Field, "isBattlePass currentLocation wood silver oak gold legendary bonus giant master magical coinText " +
            "cardEpic cardLegendary shine chest chestOpen shadow coinCard heroText cardsCount clickSkip clickNext rareTextColor " +
            "epicTextColor rarityText countText nameText howMuchText receivedText heroPos skipCardPos skipHeroPos skipChestPos " +
            "skipCoinTextPos skipHeroTextPos defaultCardPos defaultCardScale defaultHeroTextPos defaultHeroTextPosScale receivedObjects " +
            "rareGlow rareDust epicGlow epicDust legendaryGlow legendaryDust menuManager seq commonHero rareHero epicHero legendaryHero " +
            "cards goldLegendary bonusLegendary masterLegendary unlockedCommon unlockedRare unlockedEpic unlockedLegendary coin count " +
            "commonInt rareInt epicInt legendaryInt cardCommon cardRare commonArray rareArray epicArray legendaryArray infoWood infoSilver " +
            "infoSilverBP infoOak infoOakBP infoGold infoGoldBP infoLegendary infoBonus infoBonusBP infoGiant infoMaster infoMagical"),
        new("ChestOpen", Operation, "Active ChestOpenAnimCommon ChestOpenAnimRare ChestOpenAnimEpic ChestOpenAnimLegendary Next " +
            "SoundChestDrop SoundCardCommon SoundCardRare SoundReceivedCard SoundSkip Instant ParticleActive Skip OneEnd " +
            "CardAnimEndCommon CardAnimEndRare CardAnimEndEpic CardAnimEndLegendary"),
        new("InfoWood", Field, "coinFrom coinTo commonCard rareCard currentLocation"),
        new("InfoSilver", Field, "coinFrom coinTo rareCard epicCard currentLocation"),
        new("InfoSilverBattlePass", Field, "coinFrom coinTo rareCard epicCard currentLocation"),
        new("InfoOak", Field, "coinFrom coinTo rareCard epicCard currentLocation"),
        new("InfoOakBattlePass", Field, "coinFrom coinTo rareCard epicCard currentLocation"),
        new("InfoGold", Field, "coinFrom coinTo commonCard rareCard currentLocation"),
        new("InfoGoldBattlePass", Field, "coinFrom coinTo commonCard rareCard currentLocation"),
        new("InfoLegendary", Field, "legendaryCard currentLocation"),
        new("InfoBonus", Field, "coinFrom coinTo commonCard rareCard epicCard currentLocation"),
        new("InfoBonusBattlePass", Field, "coinFrom coinTo commonCard rareCard epicCard currentLocation"),
        new("InfoGiantChest", Field, "coins commonCard rareCard epicCard currentLocation"),
        new("InfoMasterChest", Field, "coins commonCard rareCard epicCard currentLocation"),
        new("InfoMagicalChest", Field, "coins commonCard rareCard epicCard legendaryCard currentLocation"),
        new("ConfirmPurchase", Field, "buyBtn notEnoughtGold dailyOffer preview fill arrow howMuch collected nameTxt price howMuchInt " +
            "priceInt menuManager"),
        new("ConfirmPurchase", Operation, "Buy"),
        new("ConfirmPurchaseGold", Operation, "Buy"),
        new("DailyOffer", Field, "isFree name bought boughtIcon defaultSprite boughtSprite hero gold ruby goldEvent rubyEvent woodEvent " +
            "silverEvent shineBg preview fill arrow howMuch collected price woodChest silverChest howMuchInt priceInt"),
        new("DailyOffer", Operation, "Bought FreeHero Buy Default"),
        new("GoldAndRuby", Field, "locationCounts countText count menuManager currentLocation"),
        new("GoldAndRubyPanel", Operation, "Active SoundGold SoundRuby"),
        new("GoldShop", Field, "howMuchGold icon nameTxt howMuchTxt priceTxt price"),
        new("GoldShop", Operation, "Click"),
        new("InfoChestBattlePass", Field, "coin wood silver oak gold legendary bonus giant master magical commonTxt rareTxt epicTxt " +
            "legendaryTxt arenaTxt priceTxt notEnoughGold price isBattlePass menuManager currentLocation infoWood infoSilver infoSilverBP " +
            "infoOak infoOakBP infoGold infoGoldBP infoLegendary infoBonus infoBonusBP infoGiant infoMaster infoMagical"),
        new("InfoChestBattlePass", Operation, "Active Buy"),
        new("Locations", Field, "value"),
        new("NotEnoughGoldOrRuby", Field, "buyMoreGold currentPrice btn buyMissingGold buyMoreRuby missingGoldTxt missingGoldBtn " +
            "gemPrice moreGoldTxt moreGoldBtn menuManager notEnoughGold"),
        new("NotEnoughGoldOrRuby", Operation, "Buy"),
        new("Quests", Field, "token isSeasonal isBattlePass btnAd locations battlePassQuest bottomTape battlePassTape fill " +
            "battlePassFill fillText tokenText tokenIcon mainText slider onlyBattlePass btnPickUp flagPickUp pickUpAnim enterTheGame " +
            "watchAd enableForSeasonal watchAdCompl bottomParent battlePassEnabled destroyGameobject fillAmount currentValue"),
        new("Quests", Operation, "Seasonal PickUp PickUpButton QuestReplacedByAd WatchAdEnd BattlePassEnabled ButtonClickSound " +
            "OffReplaceQuests ShowRewardedAd(int)"),
        new("ShopChest", Field, "opensInArena arenaText ifOpen startAnimText menuManager"),
        new("ShopChest", Operation, "CheckArena"),
        new("ConfirmPurchaseGold", Field, "icon nameTxt priceTxt howMuchTxt notEnoughGold howMuchGold price menuManager"),
        new("GoldAndRubyClass", Field, "count currentLocation"),
        new("GoldAndRubyPanel", Field, "countText count"),
        // The hub's time and reset operations, forwarded to the online chain and the quest board.
        new("MenuManager", Operation, "CallServerTime() CheckInternetConnection() CheckVesmarinServer() CheckInternetEveryTime() " +
            "NewDailyQuest() FirstDailyQuest() NewSeasonalQuest() FirstSeasonalQuest()"),
    ];
}
