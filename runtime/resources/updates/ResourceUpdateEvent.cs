namespace Pellory.Runtime;

/// <summary>News of one file of a group that is being updated.</summary>
public abstract class ResourceUpdateEvent<TSelf> : TypedEvent<TSelf> where TSelf : ResourceUpdateEvent<TSelf>
{
    private protected ResourceUpdateEvent(FileUpdate file)
    {
        Name = file.Resource.Entry.Name;
        Group = file.Group;
        Address = file.Download.Address;
        CurrentLength = (int)file.Download.ReportedLength;
        CompressedLength = file.Resource.Entry.CompressedLength;
        RetryCount = file.RetryCount;
    }

    /// <summary>The file's name in the version list.</summary>
    public string Name { get; }

    /// <summary>The group, as the update named it.</summary>
    public string Group { get; }

    public string Address { get; }

    /// <summary>The compressed bytes received so far.</summary>
    public int CurrentLength { get; }

    public int CompressedLength { get; }

    /// <summary>How many attempts at this file came before this one.</summary>
    public int RetryCount { get; }
}

/// <summary>An attempt at a file has begun.</summary>
public sealed class ResourceUpdateStarted : ResourceUpdateEvent<ResourceUpdateStarted>
{
    internal ResourceUpdateStarted(FileUpdate file) : base(file) { }
}

/// <summary>More of a file has arrived.</summary>
public sealed class ResourceUpdateChanged : ResourceUpdateEvent<ResourceUpdateChanged>
{
    internal ResourceUpdateChanged(FileUpdate file) : base(file) { }
}

/// <summary>A file is checked and stored, and can be loaded.</summary>
public sealed class ResourceUpdateSucceeded : ResourceUpdateEvent<ResourceUpdateSucceeded>
{
    internal ResourceUpdateSucceeded(FileUpdate file) : base(file) { }
}

/// <summary>An attempt at a file has failed. It was the last if the retry count has reached the total.</summary>
public sealed class ResourceUpdateFailed : ResourceUpdateEvent<ResourceUpdateFailed>
{
    internal ResourceUpdateFailed(FileUpdate file, string errorMessage, int totalRetryCount) : base(file)
    {
        ErrorMessage = errorMessage;
        TotalRetryCount = totalRetryCount;
    }

    public string ErrorMessage { get; }

    public int TotalRetryCount { get; }
}
