/*
 * Names the ids and key texts by which parts of the game notify one another. A listener gives
 * both, as ZorvGameSuccPhotoForm does when it passes Photo_EventId and Photo_RefreshSetDownload to
 * Listen. Nothing here ties a key to an id: the blocks only group them, and sender and listener
 * have to agree on the pair. Where two features share an id their keys differ, and where two share
 * a key's text their blocks' ids differ, so the pair still tells them apart. A new constant has to
 * keep that true.
 */
namespace Arrow;

/// <summary>The game's shared constants.</summary>
public static class ArrowConstant
{
    /// <summary>
    /// The ids and keys on the notification bus. Features share ids, and a few share a key's text, so a listener
    /// compares the key and subscribes to one id for it.
    /// </summary>
    public static class Notification
    {
        /// <summary>
        /// Stands outside the series of the other ids, which starts at 10001 and climbs in steps of
        /// 10000. The highest taken is 280001, so the next free one in the series is 290001.
        /// </summary>
        public const int EventId_DownloadResource = 101;
        public const string DownloadResource_Success = "DownloadResource_Success";
        public const string DownloadResource_Fail = "DownloadResource_Fail";
        public const string DownloadResource_UpDate = "DownloadResource_UpDate";

        public const int Common_EventId = 10001;
        /// <summary>
        /// The text repeats the constant's name, odd spellings included, in all keys of this class
        /// but three: InfiniteGift_RefreshData, AdActivity_RefresData and IndDay_RefreshData.
        /// </summary>
        public const string Common_RefreshData = "Common_RefreshData";
        public const string Common_RefreshUserInfoData = "Common_RefreshUserInfoData";
        public const string Common_RefreshMidnight = "Common_RefreshMidnight";
        public const string Common_FormClose = "Common_FormClose";
        public const string Common_FormOpen = "Common_FormOpen";
        public const string Common_RefreshRedPoint = "Common_RefreshRedPoint";
        public const string Common_AB = "Common_AB";

        public const int AppShop_EventId = 20001;
        public const string AppShop_RefreshData = "AppShop_RefreshData";
        public const string AppShop_StartBuy = "AppShop_StartBuy";
        public const string AppShop_BuyFill = "AppShop_BuyFill";
        public const string AppShop_RefreshGift = "AppShop_RefreshGift";
        public const string AppShop_RemoveDiscount = "AppShop_RemoveDiscount";

        public const int Wallet_EventId = 30001;
        public const string Wallet_RefreshData = "Wallet_RefreshData";

        /// <summary>
        /// Not the id of the ZorvGame_ keys, which are grouped under ZorvGame_EventIdD, 270001.
        /// Game_Restart and ZorvGame_GameRestart are therefore separate notifications.
        /// </summary>
        public const int Game_EventId = 40001;
        public const string Game_Start = "Game_Start";
        public const string Game_Restart = "Game_Restart";
        public const string Game_End = "Game_End";
        public const string Game_UseProp = "Game_UseProp";
        public const string Game_UsePropEnd = "Game_UsePropEnd";
        public const string Game_ActiveProp = "Game_ActiveProp";
        public const string Game_SkipLevel = "Game_SkipLevel";
        public const string Game_MergeGoods = "Game_MergeGoods";
        public const string Game_Combos = "Game_Combos";
        public const string Game_AddTime = "Game_AddTime";
        public const string Game_ResumeCheckSpace = "Game_ResumeCheckSpace";
        public const string Game_NextLevel = "Game_NextLevel";
        public const string Game_Revive = "Game_Revive";

        public const int Home_EventId = 50001;
        public const string Home_RefreshBoZorvttom = "Home_RefreshBoZorvttom";
        public const string Home_RefreshImageID = "Home_RefreshImageID";
        /// <summary>
        /// A key's prefix does not always name its block: this one and Main_Close_AllForm are
        /// grouped with the Home id.
        /// </summary>
        public const string Vip_Refresh_RedPoint = "Vip_Refresh_RedPoint";
        public const string Main_Close_AllForm = "Main_Close_AllForm";
        public const string Home_Refresh_SelectPhoto = "Home_Refresh_SelectPhoto";
        public const string Home_RefreshSelectPhoto_PlayBtn = "Home_RefreshSelectPhoto_PlayBtn";

        public const int Photo_EventId = 60001;
        public const string Photo_RefreshSetLike = "Photo_RefreshSetLike";
        public const string Photo_RefreshSetDownload = "Photo_RefreshSetDownload";
        public const string Photo_RefreshListView = "Photo_RefreshListView";
        public const string Photo_Refresh_SelectPhoto = "Photo_Refresh_SelectPhoto";
        public const string Photo_Refresh_PhotoCollect = "Photo_Refresh_PhotoCollect";

        public const int ThemeActivity_EventId = 70001;
        public const string ThemeActivity_BuyBackRefres = "ThemeActivity_BuyBackRefres";
        /// <summary>
        /// The PhotoCollect_ keys are grouped with 70001, while Photo_Refresh_PhotoCollect belongs
        /// to the Photo block, 60001.
        /// </summary>
        public const string PhotoCollect_Refresh_RedPoint = "PhotoCollect_Refresh_RedPoint";
        public const string PhotoCollect_FlyEffect = "PhotoCollect_FlyEffect";

        public const int CheckIn_EventId = 80001;
        public const string CheckIn_RefreshData = "CheckIn_RefreshData";

        public const int InfiniteGift_EventId = 90001;
        /// <summary>
        /// Has the same text as CheckIn_RefreshData, so the key alone can't tell the two features
        /// apart; the ids 90001 and 80001 do. One handler serving both has to know which id it was
        /// called for.
        /// </summary>
        public const string InfiniteGift_RefreshData = "CheckIn_RefreshData";

        public const int LuckSpin_EventId = 100001;
        public const string LuckSpin_RefreshData = "LuckSpin_RefreshData";

        public const int LifeVideo_EventId = 110001;
        public const string LifeVideo_RefresData = "LifeVideo_RefresData";

        public const int GameIcon_EventId = 120001;
        public const string GameIcon_RefreshLevel = "GameIcon_RefreshLevel";

        public const int DailyDare_EventId = 130001;
        public const string DailyDare_RefresData = "DailyDare_RefresData";
        public const string DailyDare_RefresPhotoData = "DailyDare_RefresPhotoData";

        public const int DailyGift_EventId = 140001;
        public const string DailyGift_RefresData = "DailyGift_RefresData";

        public const int TransitionForm_EventId = 150001;
        public const string TransitionForm_Close = "TransitionForm_Close";

        public const int NewGuide_OneID = 160001;
        public const string NewGuide_OneEvent = "NewGuide_OneEvent";

        public const int GoldGift_EventId = 170001;
        public const string GoldGift_RefresData = "GoldGift_RefresData";

        public const int Permit_EventId = 180001;
        public const string Permit_RefresData = "Permit_RefresData";
        public const string Permit_RefresUnlock = "Permit_RefresUnlock";

        public const int Task_EventId = 190001;
        public const string Task_RefresData = "Task_RefresData";
        public const string Task_AddTaskProgData = "Task_AddTaskProgData";

        public const int SevenDays_EventId = 200001;
        public const string SevenDays_RefresData = "SevenDays_RefresData";
        public const string SevenDays_AddTaskProgData = "SevenDays_AddTaskProgData";

        public const int AdActivity_EventId = 210001;
        /// <summary>
        /// Equal in text to SevenDays_RefresData and told apart by the id, 210001 against 200001.
        /// Each is a literal of its own, so changing one leaves the other as it is.
        /// </summary>
        public const string AdActivity_RefresData = "SevenDays_RefresData";
        public const string AdActivity_ShowEffect = "AdActivity_ShowEffect";
        public const string AdActivity_CloseForm = "AdActivity_CloseForm";

        public const int ContPur_EventId = 220001;
        public const string ContPur_RefresData = "ContPur_RefresData";

        public const int Ranking_EventId = 230001;
        /// <summary>
        /// The same number as Ranking_EventId, so a subscription to either id covers both features,
        /// and the key decides whose notification it is. The two can't both be case labels of one
        /// switch, because equal constants don't compile there.
        /// </summary>
        public const int Skin_EventId = 230001;
        public const string Ranking_RefresData = "Ranking_RefresData";
        public const string Ranking_RefresDataList = "Ranking_RefresDataList";
        public const string Ranking_RefresRewardData = "Ranking_RefresRewardData";
        public const string Ranking_RefresGuideData = "Ranking_RefresGuideData";
        public const string Ranking_RefresEnd = "Ranking_RefresEnd";
        public const string Ranking_ShowBigEffect = "Ranking_ShowBigEffect";
        public const string Skin_RefresData = "Skin_RefresData";

        /// <summary>
        /// Differs from Guide_EventId in the last letter alone, yet holds another number: 240001
        /// here, 260001 there. The keys beside them are as close, Guide_RefreshData here and
        /// Guide_RefresData there.
        /// </summary>
        public const int Guide_EventIdD = 240001;
        public const int ThemePhoto_EventId = 240001;
        public const string Guide_RefreshData = "Guide_RefreshData";
        public const string ThemePhoto_RefresData = "ThemePhoto_RefresData";

        public const int PushGift_EventIdD = 250001;
        public const int Winning_EventId = 250001;
        public const string PushGift_RefreshData = "PushGift_RefreshData";
        public const string Winning_RefresData = "Winning_RefresData";

        public const int VipPuls_EventIdD = 260001;
        /// <summary>
        /// Shares its number with VipPuls_EventIdD, not with Guide_EventIdD.
        /// </summary>
        public const int Guide_EventId = 260001;
        public const string VipPuls_RefreshData = "VipPuls_RefreshData";
        public const string Guide_RefresData = "Guide_RefresData";

        public const int WorldCup_EventIdD = 270001;
        /// <summary>
        /// A listener on WorldCup_EventIdD is on this id too, so a handler that ignored the key
        /// would also run for ZorvGame_RefreshHP and the other ZorvGame_ keys sent under it.
        /// </summary>
        public const int ZorvGame_EventIdD = 270001;
        public const string WorldCup_RefreshData = "WorldCup_RefreshData";
        public const string ZorvGame_RefreshGameState = "ZorvGame_RefreshGameState";
        public const string ZorvGame_StartGame = "ZorvGame_StartGame";
        public const string ZorvGame_GameRestart = "ZorvGame_GameRestart";
        public const string ZorvGame_GameRevive = "ZorvGame_GameRevive";
        public const string ZorvGame_RefreshGameOver = "ZorvGame_RefreshGameOver";
        public const string ZorvGame_RefreshHP = "ZorvGame_RefreshHP";
        public const string ZorvGame_RefreshUserProp = "ZorvGame_RefreshUserProp";
        public const string ZorvGame_RefreshArrowEscape = "ZorvGame_RefreshArrowEscape";

        public const int IndDay_EventIdD = 280001;
        /// <summary>
        /// Has the text of WorldCup_RefreshData but an id of its own, 280001, so hearing both
        /// features takes two subscriptions.
        /// </summary>
        public const string IndDay_RefreshData = "WorldCup_RefreshData";
    }
}
