using System.Globalization;
using System.Text.Json;
using static Zorv.ZorvConstant;

namespace Zorv;

/// <summary>
/// Owns each command from submission to completion: it sends the record, matches the reply to it and calls back once.
/// A command whose reply is missing or unreadable fails at the web requests' time-out.
/// </summary>
public class ZorvCommandService : ZorvInstance<ZorvCommandService>
{
    /// <summary>Milliseconds for which a waiting command keeps out another with its key.</summary>
    public const int Timeout = 5000;

    private const double TickSeconds = 1.0 / 60;

    /// <summary>The reply texts that have arrived since the last tick.</summary>
    private readonly Queue<string> mCommands = [];

    /// <summary>The commands that wait for a reply, by key, oldest first.</summary>
    private readonly OrderedDictionary<string, ZorvNetData> mCommandList = [];

    private ZorvCommandService()
    {
    }

    public override void InitData() => Timers.Every(TickSeconds, ExecuteCommand, TimeBase.Game);

    public void AddCommand(ZorvNetData netData) => AddExecuteCommand(netData);

    public void AddExecuteCommand(ZorvNetData netData)
    {
        if (netData.Queue || !CheckCommand(netData) || netData.RequestStatus != ERequestStatus.RS_MYDATA) return;

        if (netData.RequestConnectType == ERequestConnectType.RCT_Http) ZorvNetService.Instance.HttpUrl(netData);
        else if (IsSocket(netData)) ZorvSocketInterface.Delegate?.SendMsg(netData);
    }

    /// <summary>Queues a reply for the next tick.</summary>
    public void AddExecuteCommand(string? text)
    {
        if (!text.IsNullOrEmpty()) mCommands.Enqueue(text);
    }

    public string GetKey(ZorvNetData record) =>
        record.Index == 0 || record.Command == NetKey.Time ? record.Command : $"{record.Command}_{record.Index}";

    /// <summary>Registers a command, unless a recent one has its key. An older one is dropped unanswered.</summary>
    public bool CheckCommand(ZorvNetData record)
    {
        if (IsSocket(record)) return true;

        var key = GetKey(record);
        if (mCommandList.TryGetValue(key, out var waiting) && AgeOf(waiting) <= Timeout) return false;

        mCommandList.Remove(key);
        mCommandList.Add(key, record);
        return true;
    }

    public void RemoveCommand(ZorvNetData record) => mCommandList.Remove(GetKey(record));

    /// <summary>Finds a reply's command, and gives it the reply's error code or its response.</summary>
    public ZorvNetData? GetNetDateFromList(string text)
    {
        var message = OutsideJson.Parse(text).Member(NetKey.ResponseMsg);
        if (message.Member(NetKey.ActionName) is not { } command) return null;
        if (message.Member(NetKey.ZorvNetData) is not { } data) return null;

        var stamp = message.MemberText(NetKey.TimeName);
        var key = stamp.Length == 0 ? command.ToString() : $"{command}_{stamp}";
        return mCommandList.TryGetValue(key, out var record) && TryFill(record, data) ? record : null;
    }

    public bool CheckIsArray(string text) => OutsideJson.Parse(text).Member(NetKey.ResponseMsg) is { IsArray: true };

    /// <summary>Always empty: replies that hold several answers are not supported.</summary>
    public List<ZorvNetData> GetNetDateArrayFromList(string text) => [];

    /// <summary>The tick: delivers the queued replies, then looks for a command that has waited too long.</summary>
    public void ExecuteCommand()
    {
        while (mCommands.TryDequeue(out var text))
        {
            if (GetNetDateFromList(text) is { } record) Complete(record);
        }

        CommandCheckAll();
    }

    /// <summary>Fails the first command that has timed out; any others wait for the next ticks.</summary>
    public void CommandCheckAll()
    {
        if (FindTimedOut() is not { } record) return;

        record.ErrorCode = ZorvNetData.NoReply;
        Complete(record);
    }

    private static bool IsSocket(ZorvNetData record) => record.RequestConnectType == ERequestConnectType.RCT_WSocket;

    private static long AgeOf(ZorvNetData record) => ZorvTimeUtils.CurrentTimeMillis() - record.Time;

    private static bool TryFill(ZorvNetData record, JsonTree data)
    {
        var error = data.Member(NetKey.Error)?.ToString() ?? "0";
        if (!int.TryParse(error, CultureInfo.InvariantCulture, out var errorCode)) return false;

        record.ErrorCode = errorCode;
        if (errorCode != 0) return true;

        try
        {
            if (ZorvCommandDelegate.Delegate is { } handler) handler.ExecuteCommand(record, data.ToJson());
            else ZorvDebug.Log("ZorvCommandDelegate.Delegate is null");
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private ZorvNetData? FindTimedOut()
    {
        var limit = ZorvGameEntryBase.WebRequest.Timeout * TimeSpan.MillisecondsPerSecond;
        if (limit <= 0) return null;

        foreach (var (_, record) in mCommandList)
        {
            if (record.RequestStatus != ERequestStatus.RS_NONE && AgeOf(record) > limit) return record;
        }

        return null;
    }

    // The key is free before the callback runs, which may well send the command again.
    private void Complete(ZorvNetData record)
    {
        RemoveCommand(record);
        if (record.ErrorCode == 0)
        {
            record.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, IsSocket(record) ? record : record.ResponseData);
            return;
        }

        record.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, record);
        ZorvCommandDelegate.Delegate?.ErrorCommand(record);
    }
}
