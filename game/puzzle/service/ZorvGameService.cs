using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>
/// Owns the level being played, from its file to its result. Screens and entities read its state and follow its
/// notifications. This file starts, restarts and leaves a level.
/// </summary>
public sealed partial class ZorvGameService : ZorvInstance<ZorvGameService>
{
    public const string Game_Storage = "Game_Storage";

    /// <summary>As a level number: the level that the player has reached.</summary>
    public const int PlayerLevel = -1;

    /// <summary>Past the last level, one is drawn from this many before it.</summary>
    private const int ReplayedLevels = 300;

    private const int SkinCount = 5;

    private GameStorageData mGameStorageData = new();
    private GameStateEnum mGameState;

    /// <summary>Counts starts and closes, so that a file which arrives late is known to be unwanted.</summary>
    private int mLoadSerial;

    private ZorvGameService()
    {
    }

    public GameStateEnum GameState => mGameState;

    /// <summary>A new record for each level; an empty one before the first.</summary>
    public ArgGameLevelData GameLevelData { get; private set; } = new();

    public GameModel mGameModel { get; private set; }

    /// <summary>The number of the level being played; <see cref="PlayerLevel"/> once it is won.</summary>
    public int mLEVEL { get; private set; }

    public int LevelCount { get; private set; }

    /// <summary>The row of the skin table that every arrow of the board wears.</summary>
    public int SkinId { get; private set; }

    public int HpMax { get; private set; }

    /// <summary>The hearts of a player without privileges, and the most stars that a win gives.</summary>
    public int HPBase { get; private set; }

    /// <summary>Whether the first level's tutorial holds the camera still.</summary>
    public bool IsGuide { get; private set; }

    /// <summary>
    /// Whether the level's outcome is still open. It is settled at the last tap, a moment before the state says so.
    /// </summary>
    public bool IsUndecided =>
        mGameState == GameStateEnum.Playing && GameLevelData is { GameHp: > 0, ArrowGoTotal: > 0 };

    /// <summary>Whether a tap or a prop may act on the board now.</summary>
    public bool AcceptsMoves => IsUndecided && !mIsEraserMove;

    private static ZorvPlayerService Player => ZorvPlayerService.Instance;

    private static ZorvCommonService Common => ZorvCommonService.Instance;

    private static bool HasVipHearts =>
        ZorvVipService.Instance.HasPrivilege(VipPrivilegeType.VipPrivilegeType_UnLockElement);

    private static bool IsGameFormShown =>
        GameEntry.UI.HasUIForm(UIFormId.GameForm) || GameEntry.UI.IsLoadingUIForm(UIFormId.GameForm);

    public override void InitData()
    {
        base.InitData();
        if (StoredRecords.Load<GameStorageData>(Game_Storage) is { } stored) mGameStorageData = stored;
        else SaveData();

        LevelCount = Common.GetIntCommonValue("LevelCount");
        HPBase = Common.GetIntCommonValue("Game_HP_Base");
    }

    public void SaveData() => StoredRecords.Save(Game_Storage, mGameStorageData);

    /// <summary>Starts the player's level, whatever <paramref name="level"/> says, for the chosen picture.</summary>
    public void StartGame(GameModel model = GameModel.Ordinary, int level = PlayerLevel)
    {
        GameSuccessData.PhotoData = ZorvSelectPhotoService.Instance.SelectCache.SelectData;
        mGameModel = model;
        HpMax = GetHpMax();
        DrawSkin();
        SetGameState(GameStateEnum.Prepare);
        mLEVEL = Player.GetLevel();
        mGameOverEnum = GameOverEnum.None;
        End_Time_Required = Clock.GameTime;
        ResetProps();
        LoadLevel(GetGameLevelAsset(mLEVEL));
    }

    /// <summary>The path of a level's file. Past the last level, each call draws another.</summary>
    public string GetGameLevelAsset(int level)
    {
        if (level == PlayerLevel) level = Player.GetLevel();

        var isOrdinary = mGameModel == GameModel.Ordinary;
        if (isOrdinary && level > LevelCount)
        {
            level = ZorvMath.RandomRange(Math.Max(1, LevelCount - ReplayedLevels), LevelCount + 1);
        }

        var folder = isOrdinary ? "GameLevel" : "DailyChallengesGameLevel";
        return ZorvAssetUtility.GetUIFullPathAsset($"{folder}/Level_{level}.json", "Modules");
    }

    /// <summary>Plays the same board again, in a new skin.</summary>
    /// <param name="isSetting">Whether the attempt that is given up has yet to be reported.</param>
    public void GameRestart(bool isSetting)
    {
        if (isSetting) SendEvent(isSuccess: false);
        ResetProps();
        DrawSkin();
        InitGameData();
        Announce(ZorvGame_GameRestart);
        SetGameState(GameStateEnum.Playing);
    }

    /// <summary>Goes on with a lost level as it stands, with all hearts.</summary>
    public void GameRevive()
    {
        HpMax = GetHpMax();
        ResetProps();
        GameLevelData.GameHp = HpMax;
        Announce(ZorvGame_GameRevive);
        SetGameState(GameStateEnum.Playing);
        ZorvWinningService.Instance.SendRevive(true);
    }

    /// <summary>Takes the board and its screen away, and opens another form.</summary>
    public void OnCloseGame(UIFormId gotoform = UIFormId.HomeForm, object? userData = null)
    {
        mLoadSerial++;
        Input.MultiTouch = false;
        RecycleObj();
        GameEntry.Entity.ForceHideEntity(CurrSceneId);
        ZorvHomeService.Instance.GoToHome(gotoform, userData);
        CloseIfOpen(UIFormId.GuideForm);
        CloseIfOpen(UIFormId.GameForm);
    }

    /// <summary>Announces the state even when it does not change.</summary>
    public void SetGameState(GameStateEnum State)
    {
        mGameState = State;
        Announce(ZorvGame_RefreshGameState);
    }

    private void LoadLevel(string path)
    {
        var serial = ++mLoadSerial;
        GameEntry.Resource.LoadAsset<TextAsset>(
            path,
            file =>
            {
                var json = file.Text;
                GameEntry.Resource.UnloadAsset(file);
                if (serial == mLoadSerial) ReadLevel(path, json);
            },
            error =>
            {
                if (serial == mLoadSerial) AbandonStart(error);
            });
    }

    private void ReadLevel(string path, string json)
    {
        try
        {
            GameLevelData = ArgGameLevelData.Parse(json);
        }
        catch (InvalidDataException error)
        {
            AbandonStart($"'{path}' is not a level. {error.Message}");
            return;
        }

        ClearBoard();
        InitGameData();
        ShowLevel();
    }

    private void ShowLevel()
    {
        if (IsGameFormShown)
        {
            Announce(ZorvGame_StartGame);
        }
        else
        {
            CurrSceneId = GameEntry.Entity.ShowGameMap();

            // Home closes as the screen is asked for, so that no frame shows both. Should the screen fail to open, at
            // once for want of its row or a frame later for its layout, the player is taken back; the failure is
            // logged already.
            if (GameEntry.UI.OpenUIForm(UIFormId.GameForm, null, GoBackWithToast) == null) return;
        }

        CloseIfOpen(UIFormId.HomeForm);
    }

    // Whoever started the level may have closed the home screen already.
    private void AbandonStart(string error)
    {
        Log.Error($"LoadAsset Error:{error}");
        GoBackWithToast();
    }

    private void GoBackWithToast()
    {
        OnCloseGame();
        Toast.Show("Game_LevelUnavailable");
    }

    private void InitGameData()
    {
        ZorvAnalyticsService.Instance.SendLevelStartEvent(mLEVEL, GameSuccessData.PhotoPic);
        GameLevelData.GameHp = HpMax;
        GameLevelData.ArrowGoTotal = GameLevelData.Arrows.Count;
    }

    private int GetHpMax() => HasVipHearts || Player.GetIsHavePermission(VipPrivilegeType.Other_Permission_PowerMax)
        ? Common.GetIntCommonValue("Game_HP_Max")
        : HPBase;

    private void DrawSkin() => SkinId = ZorvMath.RandomRange(1, SkinCount + 1);

    private void Announce(string key, object? payload = null) =>
        ZorvNotification.Push(this, ZorvGame_EventIdD, key, payload);

    private static void CloseIfOpen(UIFormId form)
    {
        if (GameEntry.UI.HasUIForm(form)) GameEntry.UI.CloseUIForm(form);
    }
}
