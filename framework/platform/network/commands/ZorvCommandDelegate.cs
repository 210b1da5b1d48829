using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>Knows which command has which response. A game derives its own handler and installs it.</summary>
public class ZorvCommandDelegate
{
    public static ZorvCommandDelegate? Delegate
    {
        get => PerRun<Slot>.Value.Delegate;
        set => PerRun<Slot>.Value.Delegate = value;
    }

    public virtual void UpdateDataToServer(object? mode, bool toServer)
    {
    }

    /// <summary>Sets a record's response from the JSON text of its reply's data.</summary>
    public virtual void ExecuteCommand(ZorvNetData nd, string data)
    {
        Action<string>? read = nd.Command switch
        {
            NetKey.FindCondition => nd.DeSerialize<ZorvArray<ZorvCondition>>,
            NetKey.FindDictionaryApi => nd.DeSerialize<ZorvArray<ZorvDictionary>>,
            NetKey.Time => nd.DeSerialize<ZorvStringValue>,
            NetKey.FindNotice => nd.DeSerialize<ZorvArray<ZorvNoticeData>>,
            NetKey.FindMail => nd.DeSerialize<ZorvArray<ZorvMail>>,
            NetKey.CheckMail => nd.DeSerialize<ZorvIntValue>,
            _ => null,
        };
        read?.Invoke(data);
    }

    public virtual ZorvNetData? CreateZorvNetData(string eventName, string data) => null;

    public virtual void AddCommand(ZorvNetData nd) => ZorvCommandService.Instance.AddExecuteCommand(nd);

    /// <summary>Hears of a failed command after its own callback has.</summary>
    public virtual void ErrorCommand(ZorvNetData netData)
    {
    }

    private sealed class Slot
    {
        public ZorvCommandDelegate? Delegate { get; set; }
    }
}
