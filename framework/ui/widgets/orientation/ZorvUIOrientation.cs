using System.Collections;

namespace Zorv;

/// <summary>
/// Lets one layout serve both orientations and both hands. Beside the content, the children "PORTRAIT" and
/// "LANDSCAPE", which the layout hands to the component, repeat the content's relative paths with the placement wanted
/// in that orientation; inside either, the subtrees "LEFT" and "RIGHT" hold the positions wanted for each hand. The
/// matching template is copied onto the content.
/// </summary>
/// <remarks>
/// The templates and the content are read once, on wake-up. The orientation layout runs whenever the object is
/// switched on; the hand layouts and the delayed routines are the owner's to call.
/// </remarks>
public sealed class ZorvUIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

    // A hand's key less its prefix and the "/" after it.
    private const int LeftPrefixLength = 5;
    private const int RightPrefixLength = 6;

    [Authored] private SceneObject? mPortrait = null;
    [Authored] private SceneObject? mLandscape = null;

    private readonly Dictionary<string, SceneObject> mPortraitDic = [];
    private readonly Dictionary<string, SceneObject> mLandscapeDic = [];
    private readonly Dictionary<string, SceneObject> mContentsDic = [];

    // Dictionaries promise no order, and every pass follows the order in which the templates were recorded.
    private readonly List<string> mPortraitKeys = [];
    private readonly List<string> mLandscapeKeys = [];

    private Orientation mOrientation = Orientation.PORTRAIT;
    private LeftRightHand mLeftRightHand = LeftRightHand.Right;
    private Action? mCallbreak;

    public Orientation GetOrientation() => mOrientation;

    public LeftRightHand GetLeftRightHand() => mLeftRightHand;

    /// <summary>Notes how the screen is held, without laying anything out.</summary>
    public void CheckOrientation() =>
        mOrientation = Screen.IsLandscape ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    public void DoPortrait() => ApplyOrientation(Orientation.PORTRAIT, mPortraitDic, mPortraitKeys);

    public void DoLandscape() => ApplyOrientation(Orientation.LANDSCAPE, mLandscapeDic, mLandscapeKeys);

    /// <summary>Lays out for portrait at the next physics step, once a turned screen has settled its size.</summary>
    public IEnumerator OnPortrait()
    {
        yield return Wait.PhysicsStep;
        DoPortrait();
    }

    /// <summary>Lays out for landscape at the next physics step.</summary>
    public IEnumerator OnLandscape()
    {
        yield return Wait.PhysicsStep;
        DoLandscape();
    }

    public void CheckLeftRight()
    {
        if (mLeftRightHand == LeftRightHand.Left) DoLeft();
        else DoRight();
    }

    public void DoLeft() => ApplyHand(LeftRightHand.Left, LEFT, LeftPrefixLength);

    public void DoRight() => ApplyHand(LeftRightHand.Right, RIGHT, RightPrefixLength);

    /// <summary>Sets what runs after each orientation layout.</summary>
    public void SetCallBreak(Action? callback) => mCallbreak = callback;

    public void DoCallBreak() => mCallbreak?.Invoke();

    protected override void OnWake()
    {
        if (mPortrait != null) SeedChild(mPortrait, "", mPortraitDic, mPortraitKeys);
        if (mLandscape != null) SeedChild(mLandscape, "", mLandscapeDic, mLandscapeKeys);
        OnContents();
    }

    protected override void OnEnabled()
    {
        if (Screen.IsLandscape) DoLandscape();
        else DoPortrait();
    }

    protected override void OnStart() => CheckOrientation();

    private static bool IsTemplateRoot(string name) => name is PORTRAIT or LANDSCAPE;

    /// <summary>Records a node under its path below the template's root, and all below it; the first wins.</summary>
    private static void SeedChild(
        SceneObject node, string path, Dictionary<string, SceneObject> map, List<string> keys)
    {
        var key = path;
        if (!IsTemplateRoot(node.Name))
        {
            key = path.Length == 0 ? node.Name : $"{path}/{node.Name}";
            if (map.TryAdd(key, node)) keys.Add(key);
        }

        for (var i = 0; i < node.ChildCount; i++) SeedChild(node[i], key, map, keys);
    }

    /// <summary>Finds the content node at every path that either template names.</summary>
    private void OnContents()
    {
        AddContents(mPortraitKeys);
        AddContents(mLandscapeKeys);
    }

    private void AddContents(List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!mContentsDic.ContainsKey(key) && Node.Find(key) is { } content) mContentsDic[key] = content;
        }
    }

    private void ApplyOrientation(
        Orientation orientation, Dictionary<string, SceneObject> templates, List<string> keys)
    {
        mOrientation = orientation;
        foreach (var key in keys)
        {
            if (!mContentsDic.TryGetValue(key, out var content)) continue;

            var template = templates[key];
            content.Position = template.Position;
            content.LocalScale = template.LocalScale;
            content.Rotation = template.Rotation;
            content.Size = template.Size;
        }

        DoCallBreak();
    }

    /// <summary>Moves the content named under the hand's subtree of the current template, and nothing else.</summary>
    private void ApplyHand(LeftRightHand hand, string prefix, int prefixLength)
    {
        mLeftRightHand = hand;
        var (templates, keys) = mOrientation == Orientation.LANDSCAPE
            ? (mLandscapeDic, mLandscapeKeys)
            : (mPortraitDic, mPortraitKeys);
        foreach (var key in keys)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal) || key == prefix) continue;
            if (mContentsDic.TryGetValue(key[prefixLength..], out var content))
                content.Position = templates[key].Position;
        }
    }
}
