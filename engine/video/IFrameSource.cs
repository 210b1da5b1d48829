namespace Pellory.Engine;

/// <summary>Brings a video's frames to a texture. Frames are numbered on through every repeat of a loop.</summary>
internal interface IFrameSource : IDisposable
{
    /// <summary>Why no more frames will come, once that is so.</summary>
    string? Fault { get; }

    /// <summary>
    /// Shows the latest frame up to <paramref name="wanted"/> that is to be had without waiting, and answers its
    /// number: -1 before the first.
    /// </summary>
    long Show(long wanted, RenderTexture? target);

    /// <summary>No later frame will be wanted.</summary>
    void Finish();
}
