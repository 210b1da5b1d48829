namespace Arrow;

/// <summary>A level picture that is offered first in Europe and America.</summary>
public sealed class ZorvPhotoInfoMainEu : ZorvPhotoInfoMain;
