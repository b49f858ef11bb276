/*
 * Holds the menu side's names as static data, grouped by owner and by a kind imported from Name. A
 * row lists its names in one space-separated string, and an operation may carry its parameter
 * types in parentheses. MenuManager, the hub, has by far the longest lists, one for fields and one
 * for operations. The hub members that the wallet tests read, such as coin, gem, critical and
 * notEnoughGold, appear among those fields. Letter case keeps some pairs apart: the hub has block
 * as a field and Block() as an operation.
 */
using static Gleamfort.Tests.Names.Name;

namespace Gleamfort.Tests.Names;

/// <summary>The menu: the hub, profile and wallet, top bar, hero cards and decks, the star road, pager and settings.</summary>
static class MenuNames
{
    /// <summary>
    /// Owner and kind do not form a unique key: GoesToGame has two Field rows, and locationName is
    /// in both, so code that indexes the rows must accept repeats. Operations come bare, as
    /// LoadGame, with empty parentheses, as Block(), or with types, as
    /// BuyMissingGold(int,Button,int), which fits a call like BuyMissingGold(6, null!, 40). Types
    /// are separated by commas alone, because a space would end the entry. Each literal continued
    /// by a plus sign ends in a space to keep neighbouring names apart. The deck names deck1_1 to
    /// deck3_8 are written out, eight for each of three decks.
    /// </summary>
    public static readonly NameRow[] Rows =
    [
        new("AvaAndFrame", Field, "opensInArena lockIcon enable menuManager"),
        new("BtnScroll", Field, "yourScrollRect shopScrollRect cardsScrollRect mainContent passingEvent startPos secondPos " +
            "startScrollSpeed verBool horBool destroyed menuManager questDailyRect questSeasonalRect battlePassRect locationsRect avatarRect " +
            "frameRect fromLocation pager block"),
        new("BtnScroll", Operation, "MainContentEnabled(bool) BlockBtnScroll EnableBtnScroll ChangeSpeed"),
        new("GoldToTop", Field, "gold ruby star token target menuManager currentCount"),
        new("GoldToTop", Operation, "Active Complete"),
        new("HeroDeck", Field, "index heroGameCard opensInArena rarity outsideDeck notOpenedBool rarityTxt cardsTxt mana shineBg fill " +
            "arrow unlockedText heroesPanel isUpgrade infoButton upgradeButton removeButton bottom levelBar newObj priceTxt levelTxt " +
            "upgradeTxt nameTxt notOpened arenaOpen arenaOpenTxt notOpenedClick arenaOpenClick startText arenaOpenBool isNew " +
            "siblingIndex currentCardsCount currentLevel preview chooseButton level menuManager"),
        new("HeroDeck", Operation, "GetCards(int) Choose Remove NotFound ArenaOpen Default Common Rare Epic Legendary OpensArenaAnim"),
        new("HeroDeck", TypeName, "Rarity"),
        new("HeroesPanel", Field, "panel1Heroes panel2Heroes panel3Heroes panels btns empty1 empty2 empty3 currentDeck menuManager cards " +
            "deck1_1 deck1_2 deck1_3 deck1_4 deck1_5 deck1_6 deck1_7 deck1_8 deck2_1 deck2_2 deck2_3 deck2_4 deck2_5 deck2_6 deck2_7 deck2_8 " +
            "deck3_1 deck3_2 deck3_3 deck3_4 deck3_5 deck3_6 deck3_7 deck3_8"),
        new("HeroesPanel", Operation, "SetToEmptyPos(int,bool) OffNewIcon(int) UpdateData"),
        new("IndividualHeroOpen", Field, "cardCommon cardRare cardEpic cardLegendary heroText nameText rarityText howMuchText clickNext clickSkip " +
            "rareTextColor epicTextColor heroPos skipHeroPos skipHeroTextPos rareGlow rareDust epicGlow epicDust legendaryGlow " +
            "legendaryDust hero cardsCount unlocked seq currentHero"),
        new("IndividualHeroOpen", Operation, "Active Instant OneEnd Anim Skip End SoundHeroUpgrade ParticleActive"),
        new("LocationsMenu", Field, "hasEffect locationBg effect boss currentLocation"),
        new("LocationsSlider", Field, "progressCount rear starShowerReal content starShwrIndent menuManager front claim claimIndex " +
            "starShowerFake star maxStar index top bottom indexMax topMax bottomMax claimedLocation"),
        new("LocationsSlider", Operation, "Reset Claim ClaimHeroCards(string,int)"),
        new("MenuManager", Field, "latin cyrillic japanese chinese cardCollection coin gem critical currentLocation currentToken " +
            "claimedFree claimedBP tokenLevel heroInfoParent bottomParent cards instantiatedCards woodChest silverChest oakChest " +
            "goldChest bonusChest legendaryChest giantChest masterChest magicalChest infoWood infoSilver infoOak infoGold infoLegendary " +
            "infoBonus infoGiant infoMaster infoMagical goldOpen rubyOpen notEnoughRuby needMoreToken chestWillOpen battlePass " +
            "lastInfoBP contentObjects battlePassScroll bgShine winStar howMuchClaim quests dailyParent seasonalParent enterTheGame " +
            "watchAd questsNotify notifyWorld questDailyScroll questSeasonalScroll internetLost techBreak countDaily countSeasonal " +
            "countSeasonalBP androidRewardedId maxBar maxArrow defaultBar defaultArrow fullBar fullArrow checkWinStar receivedToken " +
            "lastPage pointerDownPage pointerDown can questNotifyReset dailyEnd seasonalEnd blockNormilizePos clickedTextPos " +
            "defaultTextPos defaultIconPos clickedWidth defaultWidth clickedScale startDaily startSeasonal startSeasonalBP " +
            "startNeedMoreCard mainScroll shopScroll cardsScroll allLocationBg allLocationParticle music sound onPos offPos changeBtns " +
            "greenBtn blueBtn newHero upgradeHero bottomShadowDaily bottomShadowSeasonal battlePassShadow chestShadow closeBttnShadow " +
            "battleShadow battlePassBtn freeChest closeBttn battleBtn canvasLoading fillHeroDeck swipeEvent avatar frame topStar " +
            "profileMenu profileInput lastCoin lastGem newHeroesCount upgradeHeroesCount needMoreCard star daily seasonal maxStar " +
            "claimedLocation avatarIndex frameIndex profileName lastGoldShop starTxt coinTxt gemTxt criticalTxt tokenCount fillCount " +
            "tokenSlider battlePassUi ticketUi claimRewards contentShop rubiesCenterPos topGold goldAnim rubyAnim starAnim tokenAnim " +
            "topRuby topToken opensArena goldReceivedTxt rubyReceivedTxt cardNotFound labelNotFound indent contentCards decksBttn " +
            "selectedClr defaultClr locations locationsSlider fillFront fillRear fillFake showReward showMiniReward showRewardClaim " +
            "showRewardNewArena fromLocation buttons defaultSpt clickedSpt duration clickedIconPos locationsScroll avatarScroll " +
            "frameScroll avatarMenu frameMenu panelAvatar panelFrame frameArrow chooseButton avatarUnavailable frameUnavailable " +
            "profileUpdated androidSettings lastAvatar lastFrame bgLocation objectsLocation needMoreStars individualHero choosedScale " +
            "choosedSize choosedUpgradeSize defaultSize lastHeroDeck serverTime ts tsSeason dailyString seasonalString heroesPanel " +
            "pager block notEnoughGold lastSymbol lastSymbolGold lastSymbolRuby locationCount countSeasonalBuyBP countSeasonalBuyBP2 " +
            "startSeasonalBuyBP startSeasonalBuyBP2 choosedQuests choosedSeasonalQuests dailyOffers confPurchase confPurchaseGold refresh " +
            "notifyFree notifyShopFree notifyRefresh notifyShopRefresh canUpdateOffer"),
        // The hub takes a gold pack as a component: the menu stands below the rewards that hold the pack.
        new("MenuManager", Operation, "FindLevel Battle ChangeLanguage(string) Music(bool) Sound(bool) DeleteAllPreferences UpdateData CriticalAdd(int) " +
            "CheckQuestNotify BuyCoin(int) LoseCoin(int) LoseGem(int) BuyGold(int,int) StorePurchase BuyMoreGold BuyMissingGold(int,Button,int) BuyMoreRuby GoToShopGold " +
            "GoToShopRuby IndividualHeroCardsClaim(string,int) CardsMax CardsDefault CardsFull UpdateDailyOffers NeedMoreCard(int) Reload InternetCheck " +
            "CheckOtherNotify DailyOffersJsonParse Block() LoadGame LoadTest TrainingStep1Completed TrainingStep2Completed " +
            "TrainingStep3Completed UpdateShadow CanTrue NormalizePos StarToTopAnim GoldToTopAfterWin(int) TokenToTopAnim SortCardsByRarity " +
            "SetLabelNotFoundPosition Star(int) LocationProgressSlider(bool) ButtonAnimation ClickAvatarCategory ClickFrameCategory " +
            "ReceivedGoldAnim(int) RubyToTopAnim TokenToTopComplete(int) ReceivedRubyAnim(int) NewHeroCount(int) DeckChoose NewLocation(int) ClaimedLocation(int) " +
            "FromLocation(bool) DownBottomBtn UpBottomBtn DisableMainScroll EnableMainScroll ChooseHeroDeck GoToHero Settings NewGame " +
            "ChooseAvatar ChooseFrame ChooseFinal ChangeProfile SaveChoosedLang(int) CloseLocation UpgradeAnyCard NewDailyOffers Refresh " +
            "Choose(int) BuyGoldForGem(int,int) GoldToTopAnim(int) OpensArenaAnim(int) GetTimeDaily GetTimeSeason UpdateDailyTime UpdateMonthTime " +
            "PickUp(int) OffReplaceQuests() CloseQuests() BoughtDailyOffer() ConfirmPurchaseGold(Component) FreePass() BattlePass() BuyOneLevel(int) CloseBattlePass() " +
            "InfoWoodBP() InfoSilverBP(bool) InfoOakBP(bool) InfoGoldBP(bool) InfoLegendaryBP(bool) InfoBonusBP() GoldOpen() GoldOpenBP() RubyOpen() RubyOpenBP() GoldOpenCustom(int) " +
            "RubyOpenCustom(int) WoodChest(bool) SilverChest(bool) OakChest(bool) GoldChest(bool) BonusChest(bool) LegendaryChest(bool) GiantChest() MasterChest() MagicalChest() InfoGiant() " +
            "InfoMaster() InfoMagical()"),
        new("RewardsCount", Field, "isNewArena isHeroCard arena count location platform boss cards cardsCount preview previewObject " +
            "countTxt getIcon modelNotAviable bgShine claimParticle claimBtn howMuch nameTxt child opened claimed claimButton"),
        new("RewardsCount", Operation, "RewardClaimed Opened Claim ClaimButton"),
        new("GoesToGame", Field, "locationName"),
        new("HeroDeck.Rarity", Value, "Common Rare Epic Legendary"),
        new("GoesToGame", Field, "locationName currentLocation"),
    ];
}
