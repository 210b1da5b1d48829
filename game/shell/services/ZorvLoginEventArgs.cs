namespace Arrow;

/// <summary>The steps of signing in to an account.</summary>
public enum LoginEventType
{
    InitResourceEnd,
    LoginIn,
    LoginOut,
    InitGameEnd,
    ReLogin,
    ChooseArea,
    EntryGameEnd,
    HideLoading,
    ThirdPartyLogin,
    LoginSuc,
    LoginGetAllData,
    Reconnected,
    ChangeAccount,
    ChangeAccountSuccess,
    ShowHome,
}

/// <summary>Announces a step of signing in.</summary>
public sealed class ZorvLoginEventArgs : StepEvent<ZorvLoginEventArgs, LoginEventType>;
