namespace Zorv;

/// <summary>The media loader that an app's scene holds.</summary>
public class ZorvResourceLoaderComponent : ZorvResourceLoaderComponentBase;
