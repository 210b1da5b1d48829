namespace Arrow;

/// <summary>A level picture that is offered first in Asia.</summary>
public sealed class ZorvPhotoInfoMainAs : ZorvPhotoInfoMain;
