namespace Pellory.Engine;

/// <summary>Where a character of a text was laid out, in its node's units, y up.</summary>
/// <param name="CursorPosition">The left of its advance, at the top of its line.</param>
/// <param name="Width">Its advance; 0 for a tag and for a character that another's glyph draws.</param>
public readonly record struct TextCharacter(Vector2 CursorPosition, float Width);

/// <summary>A laid-out line of a text, in its node's units, y up.</summary>
/// <param name="StartCharIndex">The index, in the text with its tags, of the line's first character.</param>
public readonly record struct TextLineMetrics(int StartCharIndex, float Height, float TopY);
