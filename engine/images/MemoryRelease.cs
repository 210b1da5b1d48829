namespace Pellory.Engine;

/// <summary>
/// Every threshold that decides when the memory of pictures, and of what is kept of them, is let go. Textures, the
/// painter and the stage read them here; the media loader takes its defaults from here, and a scene may set those as
/// attributes of its component. docs/media.md tells the rules that they make.
/// </summary>
public static class MemoryRelease
{
    /// <summary>
    /// In painted frames, about ten seconds of a moving screen: a picture that none of them has drawn for this long
    /// lets its pixels go, if it keeps its file. A screen at rest paints nothing, so it lets nothing go.
    /// </summary>
    public const long TextureUndrawnFrames = 600;

    /// <summary>
    /// A picture that comes back gets twice the while before it goes again, up to this many times
    /// <see cref="TextureUndrawnFrames"/>.
    /// </summary>
    public const long TextureLongestWhiles = 32;

    /// <summary>Painted frames between two looks for the pictures to let go.</summary>
    public const int TextureFramesBetweenSweeps = 60;

    /// <summary>
    /// Painted frames after a part of the scene is put away for a long while, such as a screen left for a level, in
    /// which a picture of it that another part draws, or is about to show, proves to be still in use. The others let
    /// their pixels go at the sweep after, whatever their while.
    /// </summary>
    public const long TexturePutAwayFrames = 30;

    /// <summary>
    /// Painted frames, about a second, for which the pixels of a picture decoded again ahead of being shown wait for a
    /// frame to draw them; then they go again, as those of a picture set on an image that another took the place of.
    /// </summary>
    public const long TextureUnshelvedAheadFrames = 60;

    /// <summary>Textures made between two clear-outs of the list of all textures, of those already collected.</summary>
    public const int TexturesBetweenPrunes = 1024;

    /// <summary>However small the window, pictures keep an eighth of their pixels each way.</summary>
    public const float SmallestPictureScale = 1 / 8f;

    /// <summary>
    /// Frames after which the cached pixels of a graphic that none of them drew are let go: it is covered, out of view
    /// or faded out, and painting it again when it shows costs no more than its first frame did.
    /// </summary>
    public const int RasterUndrawnFrames = 120;

    /// <summary>
    /// Painted frames, about ten seconds of a moving screen, for which a graphic gone out of sight keeps the pixels it
    /// was drawn from and those of its pop-in's first frame, so that a form which opens again soon need not paint them.
    /// </summary>
    public const long RasterKeptFrames = 600;

    /// <summary>Painted frames between two looks for the cached pixels to let go.</summary>
    public const int RasterFramesBetweenSweeps = 30;

    /// <summary>Colour filters, one for each tint, that the painter keeps before it forgets them all.</summary>
    public const int MostColorFilters = 256;

    /// <summary>
    /// Seconds for which a media picture that nobody holds keeps its pixels; most pictures shown again are shown within
    /// a few seconds. After that it keeps only its file, and is decoded again on a worker when it is next held.
    /// </summary>
    public const float MediaUnheldSecondsBeforeShelving = 5;

    /// <summary>Up to this many media entries, none is released.</summary>
    public const int MediaEntriesAlwaysKept = 16;

    /// <summary>Seconds, since it was last handed out, after which a media entry that nobody holds may go.</summary>
    public const float MediaUnusedSecondsBeforeRelease = 60;

    /// <summary>
    /// Megabytes of pixels, at four bytes a pixel, that the media pictures nobody holds may take together; past it, the
    /// oldest go however fresh.
    /// </summary>
    public const float MediaUnheldPictureMegabytes = 48;

    /// <summary>Seconds after which a target's record of failed media requests is dropped; 0 for never.</summary>
    public const float MediaFailedRequestSeconds = 60;
}
