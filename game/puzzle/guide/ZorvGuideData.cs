namespace Arrow;

/// <summary>One step of a guide.</summary>
/// <param name="TargetNode">The button or board cell under the hole, if the step has one.</param>
/// <param name="NodeWH">The hole's size.</param>
/// <param name="LanguageKey">The step's text; may be empty.</param>
/// <param name="DrawShape">The hole's shape.</param>
/// <param name="FingerOffset">From the hole's centre to the finger.</param>
/// <param name="IsShowBg">Whether the screen is masked. Only a step without the mask can be closed.</param>
/// <param name="IsShowFinger">Whether a step without a target shows the finger.</param>
public sealed record ZorvGuideData(
    SceneObject? TargetNode,
    Vector2 NodeWH,
    string LanguageKey,
    DrawShapes DrawShape,
    Vector2 FingerOffset,
    bool IsShowBg,
    bool IsShowFinger);

/// <summary>The shape of the hole in a guide's mask, numbered as the mask's material expects.</summary>
public enum DrawShapes
{
    Rect = 0,
    Circle = 1,
}
