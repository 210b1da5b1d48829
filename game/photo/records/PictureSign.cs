namespace Arrow;

/// <summary>Whether a picture is free (<see cref="Minus"/>) or premium (<see cref="Plus"/>).</summary>
public enum PictureSign
{
    None = 0,
    Minus = 1,
    Plus = 2,
}
