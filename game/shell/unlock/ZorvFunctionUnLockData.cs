namespace Arrow;

/// <summary>The stored history of one feature's pop-up.</summary>
public sealed class ZorvFunctionUnLockData
{
    /// <summary>The Id of its FunctionUnlockInfo row.</summary>
    public int LockID;

    /// <summary>Epoch milliseconds.</summary>
    public long LastPopTime;

    public int LastPopLevel;
    public int PopTimes;
}
