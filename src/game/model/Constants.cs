/*
 * Gathers the fixed words and numbers that separate parts of the game must spell alike, grouped by
 * the place where each is looked up. There is no logic: a constant is a key, an id or a limit, and
 * the value behind a key stands elsewhere. Because they are const, the compiler copies the values
 * into the code that uses them, so an assembly built earlier keeps the old value until it is
 * rebuilt. The same text can occur in several groups; the group, not the text, tells what it
 * refers to.
 */
namespace Quarrin.Model;

/// <summary>The words that the layers share. They are in saves, rows and analytics, so their values must not change.</summary>
public static class Constants
{
    /// <summary>Keys of design values.</summary>
    public static class MetaConfigs
    {
        /// <summary>
        /// In most of this group the value repeats the constant's name. The name can be changed
        /// freely in code, but the quoted text is what the lookup uses and has to match the design
        /// data letter for letter.
        /// </summary>
        public const string InitialConfigId = "InitialConfigId";
        public const string CostPerSecHard = "CostPerSecHard";
        public const string SkipPriceMin = "SkipPriceMin";
        public const string RecycleCurrencyIds = "RecycleCurrencyIds";
        public const string MailUrl = "MailUrl";
        /// <summary>
        /// The value differs from the name here, so the key cannot be rebuilt with nameof; use the
        /// constant.
        /// </summary>
        public const string SupportLocale = "message_to_support";
        public const string AdsIcon = "AdsIcon";
        public const string InAppIcon = "InAppIcon";
        public const string AdsFactoryTimeout = "AdsFactoryTimeout";
        public const string IntroPath = "IntroPath";
        public const string StationRewardViewCooldown = "StationRewardViewCooldown";
        public const string StationTrainAppearingDelay = "StationTrainAppearingDelay";
        public const string StationTrainAppearingCooldown = "StationTrainAppearingCooldown";
        /// <summary>
        /// This and the next are keys for the two ends of a range. They are strings, so the
        /// capacities themselves have to be read through them and cannot be compared directly.
        /// </summary>
        public const string StationTrainMinCapacity = "StationTrainMinCapacity";
        public const string StationTrainMaxCapacity = "StationTrainMaxCapacity";
        public const string LongTouchDelay = "LongTouchDelay";
        public const string LongTouchDuration = "LongTouchDuration";
        public const string StationPeoplePanelShowDuration = "StationPeoplePanelShowDuration";
        public const string DailyRewardsCurrencyIds = "DailyRewardsCurrencyIds";
        public const string DailyRewardsEnabled = "DailyRewardsEnabled";
        public const string DailyRewardsChainLength = "DailyRewardsChainLength";
        public const string DailyRewardsCounterLength = "DailyRewardsCounterLength";
        public const string MinNotificationScheduleOffset = "MinNotificationScheduleOffset";
        public const string EndGamePlayerLevel = "EndGamePlayerLevel";
        public const string GeneratedOrderAdsResetCooldown = "GeneratedOrderAdsResetCooldown";
        public const string GeneratedOrderFreeResetCooldown = "GeneratedOrderFreeResetCooldown";
        public const string HardPriceForGeneratedOrderReset = "HardPriceForGeneratedOrderReset";
        public const string ShopTrainsPanelAndOrderWindowCardId = "ShopTrainsPanelAndOrderWindowCardId";
        public const string DriversAnimationIcon = "DriversAnimationIcon";
        public const string MinRouletteItems = "MinRouletteItems";
        public const string YooMoneyCurrencies = "YooMoneyCurrencies";
        /// <summary>
        /// A key like its neighbours, not a number of tries; the count is what the design data
        /// holds under it.
        /// </summary>
        public const string YooMoneyRetryCount = "YooMoneyRetryCount";
        public const string YooMoneyRetryDelay = "YooMoneyRetryDelay";
        public const string YooMoneyPurchaseLifeTime = "YooMoneyPurchaseLifeTime";
        public const string FadeInIntroPath = "FadeInIntroPath";
        public const string FadeOutIntroPath = "FadeOutIntroPath";
        public const string PromoCodeSize = "PromoCodeSize";
        public const string TipsAvailableRequiredOrder = "TipsAvailableRequiredOrder";
        public const string TermsOfService = "TermsOfService";
        /// <summary>
        /// The underscore in the name stands for the dot in the value, since a C# identifier cannot
        /// contain a dot. The part before the dot groups the keys by feature; keep the same form
        /// when adding one.
        /// </summary>
        public const string Corporations_FeatureEnabled = "Corporations.FeatureEnabled";
        public const string Corporations_MinPlayerLevel = "Corporations.MinPlayerLevel";
        public const string Corporations_CreationCost = "Corporations.CreationCost";
        public const string Corporations_CreationCurrency = "Corporations.CreationCurrency";
        public const string Corporations_MinNameLength = "Corporations.MinNameLength";
        public const string Corporations_MaxNameLength = "Corporations.MaxNameLength";
        public const string Corporations_MaxDescriptionLength = "Corporations.MaxDescriptionLength";
        public const string Corporations_MaxChatMessageLength = "Corporations.MaxChatMessageLength";
        public const string Corporations_ChatMessageLimit = "Corporations.ChatMessageLimit";
        public const string Corporations_MinPlayerLevelCollection = "Corporations.MinPlayerLevelCollection";
        public const string Corporations_MemberCountCollection = "Corporations.MemberCountCollection";
        public const string Corporations_ModeratorLimit = "Corporations.ModeratorLimit";
        /// <summary>
        /// The smallest and largest map scale are separate keys, so whoever edits the design data
        /// has to keep the first no greater than the second.
        /// </summary>
        public const string Expansions_MinMapScale = "Expansions.MinMapScale";
        public const string Expansions_MaxMapScale = "Expansions.MaxMapScale";
        public const string Expansions_CityNameScale = "Expansions.CityNameScale";
        public const string Expansions_AllDealsSpeedUpPrice = "Expansions.AllDealsSpeedUpPrice";
    }

    /// <summary>Keys of design values that are switches.</summary>
    public static class FeatureSettings
    {
        /// <summary>
        /// The constant is the name of a switch and not its state: the string is there whether the
        /// feature is on or off, so the state has to be looked up.
        /// </summary>
        public const string StationEnabled = "StationEnabled";
        public const string NotificationsEnabled = "NotificationsEnabled";
        public const string RegionsEnabled = "RegionsEnabled";
        public const string DailyRewardsWithReset = "DailyRewardsWithReset";
        public const string DriverProductId = "DriverProductId";
        public const string UseCMP = "UseCMP";
        public const string MapContentFeatureCinematics = "MapContentFeatureCinematics";
    }

    /// <summary>Fixed ids of single items, and other inventory keys.</summary>
    public static class Inventory
    {
        public const string NewToPlayer = "NewToPlayer";
        public const string LootBoxInfo = "LootBoxInfo";
        /// <summary>
        /// The value is shorter than the name, as it is for StorageKey below; elsewhere in this
        /// group the word Key is part of the value, as in DailyRewardKey. Check the text before
        /// searching saved data for it.
        /// </summary>
        public const string ConfigProperty = "Config";
        public const string Drivers = "Drivers";
        public const string StorageKey = "Storage";
        public const string OrderJob = "OrderJob";
        public const string PersonalityInfo = "PersonalityInfo";
        public const string PurchasedPermanentDriverData = "PurchasedPermanentDriverData";
        /// <summary>
        /// Written in capitals, unlike the other keys; an ordinary C# string comparison is
        /// case-sensitive, so "Tutorial" would not match.
        /// </summary>
        public const string TutorialKey = "TUTORIAL";
        public const string DailyRewardKey = "DailyRewardKey";
        public const string ActiveRegion = "ActiveRegion";
        public const string MineAndDeliveryTutorialData = "MineAndDeliveryTutorialData";
        public const string AudioData = "AudioData";
        public const string NotificationsDataKey = "NotificationsDataKey";
        public const string MapGoalsDataKey = "MapGoalsDataKey";
        public const string NewFactoryNotificationData = "NewFactoryNotificationData";
        public const string EmailData = "EmailData";
        public const string PurchasedProducts = "PurchasedProducts";
        /// <summary>
        /// A format pattern and not an id: string.Format with 12 gives "dialogue_12". Used as it
        /// stands, it would be the same text for every dialogue.
        /// </summary>
        public const string DialogueSourceIdTemplate = "dialogue_{0}";
    }

    /// <summary>Wallet ids.</summary>
    public static class Currencies
    {
        public const string Soft = "Soft";
        public const string Hard = "Hard";
        /// <summary>
        /// Driver counts are kept under wallet ids as well, in two pairs: busy and maximum, each
        /// with and without the ClanWars prefix. Compare a busy count only with the maximum of its
        /// own pair.
        /// </summary>
        public const string BusyDrivers = "BusyDrivers";
        public const string ClanWarsBusyDrivers = "ClanWarsBusyDrivers";
        public const string MaxDrivers = "MaxDrivers";
        public const string ClanWarsMaxDrivers = "ClanWarsMaxDrivers";
        public const string Keys = "Keys";
        public const string Experience = "Experience";
        public const string Level = "Level";
        /// <summary>
        /// Each grade of details has its own id and therefore its own balance; holding one grade
        /// says nothing of another.
        /// </summary>
        public const string NormalDetails = "NormalDetails";
        public const string RareDetails = "RareDetails";
        public const string EpicDetails = "EpicDetails";
        public const string LegendaryDetails = "LegendaryDetails";
        public const string People = "People";
    }

    /// <summary>Sources of saved timers.</summary>
    public static class TimersSource
    {
        public const string Order = "Order";
        public const string OrderReload = "OrderReload";
        public const string FactoryProcess = "FactoryProcess";
        public const string Shop = "Shop";
        public const string LootBox = "LootBox";
        public const string ShopActivation = "ShopActivation";
        /// <summary>
        /// Has the same text as Ads.FactoryAdsLock; the two are separate constants, so a change to
        /// one does not carry over to the other.
        /// </summary>
        public const string FactoryAdsLock = "FactoryAdsLock";
        public const string StationReward = "StationReward";
        /// <summary>
        /// The same text serves as a screen name in ScreenState, so a search for the bare string
        /// finds both uses.
        /// </summary>
        public const string ResetGeneratedOrder = "ResetGeneratedOrder";
        public const string TemporaryProduct = "TemporaryProduct";
        /// <summary>
        /// Orders and deliveries of the event have separate sources, so their timers can be told
        /// apart even where the rest of the id is equal.
        /// </summary>
        public const string ExpansionOrder = "ExpansionOrder";
        public const string ExpansionDelivery = "ExpansionDelivery";
        /// <summary>
        /// The value does not follow the name as the others here do, so a timer of this kind has to
        /// be sought by "product_driver_ads".
        /// </summary>
        public const string TemporaryProductSourceReload = "product_driver_ads";
    }

    /// <summary>
    /// Ranks for four systems, from 5 to 20 in steps of 5. The gaps let a new system be placed
    /// between two others, at 12 for instance, without renumbering the rest.
    /// </summary>
    public static class SystemsOrder
    {
        public const int PreparationSystem = 5;
        public const int TrafficResolveSystem = 10;
        public const int LogicSystem = 15;
        public const int CargoSystem = 20;
    }

    /// <summary>
    /// Not to be confused with GameStates further down: this holds the single word "GameState", the
    /// other the lower-case names of separate modes.
    /// </summary>
    public static class States
    {
        public const string Game = "GameState";
    }

    public static class SoundStates
    {
        public const string GameSoundStateName = "GameSoundStateName";
    }

    /// <summary>
    /// The free reset and the reset for an advert have separate ids, so each can have its own timer
    /// without overwriting the other.
    /// </summary>
    public static class TimerIds
    {
        public const string FreeGeneratedOrderReset = "free_order_reset";
        public const string AdsGeneratedOrderReset = "ads_order_reset";
    }

    /// <summary>
    /// Plain strings and not an enum, so they can be compared directly with a type word read from
    /// data; the capital letter counts.
    /// </summary>
    public static class OrderTypes
    {
        public const string Delivery = "Delivery";
        public const string Mining = "Mining";
    }

    public static class Rewards
    {
        public const string Locomotive = "Locomotive_reward";
    }

    /// <summary>
    /// Whole-number limits, unlike the key groups above: these are the values themselves, and
    /// changing one changes behaviour where it is used and not a lookup.
    /// </summary>
    public static class Factory
    {
        public const int MaxSlotCount = 4;
        public const int MaxOutputSlotCount = 5;
        /// <summary>
        /// With 3 to a row, 7 resources take three rows: 3, 3 and 1.
        /// </summary>
        public const int FactoryCardResourcesInRow = 3;
    }

    public static class Ads
    {
        public const string FactoryAdsLock = "FactoryAdsLock";
    }

    /// <summary>
    /// Ranks for start-up steps, in tens so that others fit between them. They rise from static
    /// data through models and view models to services. Default is 0, which is also what an int
    /// holds when nothing is set, so an unset rank equals Default.
    /// </summary>
    public static class InitializeOrder
    {
        public const int Default = 0;
        public const int StaticData = 10;
        public const int Models = 20;
        public const int ViewModels = 30;
        public const int Services = 40;
    }

    public static class DepotStates
    {
        public const string LocomotiveReward = "locomotive_chest_reward_dynamic";
    }

    /// <summary>
    /// The values follow no common pattern: some repeat the constant's name, others, such as
    /// "CameraPos_Upgrade_Base" and "StationFocusPoint", do not. Take them from here and do not
    /// derive them from the names.
    /// </summary>
    public static class Camera
    {
        public const string DefaultCameraTarget = "default";
        public const string UpgradeLocomotiveCamera = "CameraPos_Upgrade_Base";
        public const string StationCamera = "StationCamera";
        public const string StationEditCamera = "StationEditCamera";
        public const string StationDefaultFocusPoint = "StationFocusPoint";
    }

    /// <summary>
    /// Log output is filtered by the value, and two differ from their names: Shop writes as
    /// "ShopViewFeature" and TemporaryProducts in the singular.
    /// </summary>
    public static class Loggers
    {
        public const string LocomotiveUpgrade = "LocomotiveUpgrade";
        public const string GeneratedOrders = "GeneratedOrders";
        public const string Shop = "ShopViewFeature";
        public const string TemporaryProducts = "TemporaryProduct";
    }

    public static class Development
    {
        public const string CheatJob = "cheat_job";
    }

    /// <summary>
    /// Compare these by equality and not by prefix: "station_edit" begins with "station", so a
    /// StartsWith test for Station would accept both modes.
    /// </summary>
    public static class GameStates
    {
        public const string Gameplay = "gameplay";
        public const string Station = "station";
        public const string StationEdit = "station_edit";
        public const string Observation = "observation";
    }

    /// <summary>
    /// The window state has the value "DailyRewardsWindow", without the word State; the two
    /// currency keys repeat their names.
    /// </summary>
    public static class DailyRewards
    {
        public const string DailyRewardWindowState = "DailyRewardsWindow";
        public const string DailyRewardsCommonCurrencies = "DailyRewardsCommonCurrencies";
        public const string DailyRewardsDetailsCurrencies = "DailyRewardsDetailsCurrencies";
    }

    /// <summary>
    /// Lower-case words with underscores. "experience" here and "Experience" in Currencies are
    /// different strings and cannot stand in for each other.
    /// </summary>
    public static class ClientAttributes
    {
        public const string CompletedRegions = "completed_regions";
        public const string Experience = "experience";
        public const string Avatar = "avatar";
    }

    public static class EventPass
    {
        /// <summary>
        /// The value ends in Timer, without the Id of the name.
        /// </summary>
        public const string NoEventRequestServerTimerId = "NoEventRequestServerTimer";
        public const string AllEventDealsUpdateTime = "AllEventDealsUpdateTime";
        public const string AllEventDealsUpdatePrice = "AllEventDealsUpdatePrice";
    }

    public static class DefaultValues { }

    /// <summary>Keys of the design values of local notifications.</summary>
    public static class Notifications
    {
        public const string TutorialStepToAllowNotifications = "TutorialStepToAllowNotifications";
        public const string PlayerLevelToStopSendReturnNotifications = "PlayerLevelToStopSendReturnNotifications";
        /// <summary>
        /// First, Second and Third are three independent keys, not one list: a fourth range would
        /// need a key of its own and code that reads it.
        /// </summary>
        public const string PlayerReturnDateTimeRangeFirst = "PlayerReturnDateTimeRangeFirst";
        public const string PlayerReturnDateTimeRangeSecond = "PlayerReturnDateTimeRangeSecond";
        public const string PlayerReturnDateTimeRangeThird = "PlayerReturnDateTimeRangeThird";
        public const string ReturnPushSendDateTime = "ReturnPushSendDateTime";
        public const string NotificationReturnPlayerDateTimeOffset = "NotificationReturnPlayerDateTimeOffset";
    }

    /// <summary>The screens from which popups and purchases are opened.</summary>
    public static class ScreenState
    {
        /// <summary>
        /// Names the place an action started from, so one popup or purchase can be told apart by
        /// where it was opened. A new entry point needs its own word, or its use is counted under
        /// another screen.
        /// </summary>
        public const string FactoryUpgrade = "FactoryUpgrade";
        public const string FactoryBuyMaterials = "FactoryBuyMaterials";
        public const string StationStore = "StationStore";
        public const string BoostFactory = "BoostFactory";
        public const string UpgradeStorage = "UpgradeStorage";
        public const string StationStoreBuyMaterials = "StationStoreBuyMaterials";
        public const string LocomotiveInfo = "LocomotiveInfo";
        public const string SkipOrder = "SkipOrder";
        public const string ResetGeneratedOrder = "ResetGeneratedOrder";
        public const string CorporationCreation = "CorporationCreation";
        public const string UpdateDeals = "UpdateDeals";
        public const string MakeEventDeal = "MakeEventDeal";
        public const string DeliverySpeedUp = "DeliverySpeedUp";
    }

    /// <summary>Tolerances; the angle is in degrees.</summary>
    public static class CalculationApproximations
    {
        /// <summary>
        /// Rotations that differ by less than a quarter of a degree can be treated as equal; exact
        /// comparison of computed rotations would seldom succeed.
        /// </summary>
        public const float QuaternionAngleTolerance = 0.25f;
        public const float FloatTolerance = 0.01f;
        /// <summary>
        /// Ten times stricter than FloatTolerance: values 0.005 apart are equal under the larger
        /// tolerance and different under this one.
        /// </summary>
        public const float FloatToleranceSmall = 0.001f;
        public const float MinTimerValueToBoost = 1.0f;
        /// <summary>
        /// Meant for squared lengths, which saves a square root. 0.1 squared corresponds to a
        /// distance of about 0.32, so comparing it with a plain length would make the test
        /// stricter.
        /// </summary>
        public const float VectorSqrTolerance = 0.1f;
        /// <summary>
        /// Turns a percentage into a share: 35 becomes about 0.35. As 0.01 has no exact float form,
        /// compare the result with a tolerance.
        /// </summary>
        public const float PercentageToFloatMultiplier = 0.01f;
    }

    /// <summary>Words sent with analytics events.</summary>
    public static class Analytics
    {
        public const string DriverTypePermanent = "permanent";
        public const string ReasonBoughtForProduction = "bought_for_production";
        public const string ReasonBoughtForStationBuilding = "bought_for_station_building";
        public const string CategoryBuy = "buy";
        public const string CategoryLevelUp = "level_up";
        public const string CategoryResetPurchaseOffer = "reset_purchase_offer";
        public const string CategoryBuyingResourceByRecipe = "buy_resource_be_recipe";
        public const string CategoryStartResourceCreation = "start_resource_creation";
        public const string CategoryUpgradeFactory = "upgrade_factory";
        public const string CategoryBoostProcess = "boost_process";
        public const string CategoryBuyingResourceByBuilding = "buy_resource_by_building";
        public const string ScreenResetGeneratedOrderPopup = "reset_generated_order_popup";
        public const string ScreenLevelUp = "level_up_popup";
        public const string ScreenRouletteWindow = "roulette_window";
        public const string ScreenTutorial = "tutorial";
        public const string ScreenTimerService = "timer_service";
        public const string ScreenMapStation = "map_station";
        public const string ObservationView = "observation_view";
        public const string RewardScreen = "reward_popup";
        public const string ShopWindow = "shop_window";
        public const string OrderWindow = "order_window";
        public const string ProductionWindow = "production_window";
        public const string DriverWindow = "driver_window";
        /// <summary>
        /// The four words tell how a driver was gained or lost. "leased_expired" begins with
        /// "leased", so a report that filters by prefix would mix the end of a lease with its
        /// start.
        /// </summary>
        public const string DriversSourceLeased = "leased";
        public const string DriversSourceHardBuy = "buy_hard";
        public const string DriversSourceResourcesBuy = "buy_resources";
        public const string DriversSourceExpiredTimer = "leased_expired";
        public const string NotificationTabFactories = "factories";
        public const string NotificationTabLocomotives = "locomotives";
        public const string NotificationTabStorage = "storage";
        public const string NotificationTabOrders = "orders";
        public const string NotificationTabShop = "shop";
        public const string NotificationDailyRewards = "daily_rewards";
        public const string ShopWindowTrains = "trains";
        public const string ShopWindowDetails = "details";
        public const string ShopWindowHardCurrency = "hard_currency";
        public const string ShopWindowSoftCurrency = "soft_currency";
        public const string ShopWindowDrivers = "drivers";
        /// <summary>
        /// Singular, unlike the tab names for trains, details and drivers.
        /// </summary>
        public const string ShopWindowOffers = "offer";
        /// <summary>
        /// Windows report open and close, while popups below report show, accept or reject; the two
        /// sets are separate vocabularies.
        /// </summary>
        public const string WindowActionOpen = "open";
        public const string WindowActionClose = "close";
        public const string PopupShowReasonOpenedFromOrders = "opened_from_orders";
        public const string PopupShowReasonOpenedFromHardwareStore = "opened_from_hardware_store";
        public const string PopupShowReasonNotEnoughResources = "not_enough_resources";
        public const string PopupResultShow = "show";
        public const string PopupResultAccept = "accept";
        public const string PopupResultReject = "reject";
        /// <summary>
        /// Ends in an underscore so that an id can be added straight after it: with "wood" it reads
        /// "get_the_resource_wood". The next constant is built the same way.
        /// </summary>
        public const string GetResourcePopupId = "get_the_resource_";
        public const string BuyMissingMaterialsPopupId = "buy_missing_materials_";
        public const string ContentSourceSystemBackButton = "system_back_button";
        /// <summary>
        /// The same word as NotificationTabStorage; in the collected data only the field it is sent
        /// in tells the two apart.
        /// </summary>
        public const string ContentSourceStorage = "storage";
        public const string ShopSourceOther = "other";
    }
}
