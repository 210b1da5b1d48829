namespace Arrow;

/// <summary>The second step of start-up: it marks the privacy step as passed and chooses the road from here.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    private const string PrivacyKey = "LoadingPrivacyStatue";

    public override bool UseNativeDialog => true;

    protected override void OnEnter() => GameEntry.Setting.SetString(PrivacyKey, "1");

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GameEntry.Base.EditorResourceMode) ChangeTo<ProcedurePreload>();
        else ChangeTo<ProcedureCheckVersion>();
    }
}
