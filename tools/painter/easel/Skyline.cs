namespace Pellory.Painter;

/// <summary>The upper edge of a hill, dune or wave: its y at every x.</summary>
internal delegate float Skyline(float x);
