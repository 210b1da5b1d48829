using System.Globalization;

namespace Zorv;

/// <summary>
/// Shows a row of cards as a turning stack: the card at <see cref="current"/> sits in front, the others stand to its
/// sides by their distance from it, smaller and dimmer the further they are, and behind the nearer ones. A sideways
/// drag turns the stack and it settles on the nearest card; a tap on a side card brings it to the front.
/// </summary>
/// <remarks>
/// Cards are copies of <see cref="template"/>, with an optional companion copy of <see cref="pageTemplate"/> each,
/// and removed ones wait for reuse. The front card may advance by itself every few seconds of real time.
/// </remarks>
public sealed class ZorvCardView : Component, IDragStartListener, IDragListener, IDragEndListener, IClickListener
{
    private const float SettleSeconds = 0.2f;
    private const double AutoChangeSeconds = 5;
    private const float FrontDistance = 0.5f;
    private const float NeighbourAlpha = 0.7f;
    private const float FarAlpha = 0.5f;

    /// <summary>The card's look; switched off on wake-up.</summary>
    public SceneObject? template;

    /// <summary>The page indicator's look; its parent holds the page objects.</summary>
    public SceneObject? pageTemplate;

    /// <summary>Where a card one place from the front stands, from the front card.</summary>
    public Vector2 offset = new(100, 0);

    /// <summary>Places turned for each unit of sideways drag.</summary>
    public float mMoveSpeed = 0.01f;

    /// <summary>Whether the last card is followed by the first.</summary>
    public bool IfLoop;

    public bool m_IsScale;

    /// <summary>Scale lost for each place from the front, without curves.</summary>
    public float m_ReduceScale = 0.2f;

    public bool m_ChangeAlpha = true;

    /// <summary>Not read.</summary>
    public bool m_ChangeColor = true;

    /// <summary>Whether the front card advances by itself, to and fro.</summary>
    public bool m_AutoChangeTop;

    /// <summary>Whether scale and displacement come from <see cref="ScaleCurve"/> and <see cref="PosCurve"/>.</summary>
    public bool m_UseCurve;

    /// <summary>Scale by distance from the front.</summary>
    public Curve? ScaleCurve;

    /// <summary>Share of <see cref="offset"/> by distance from the front.</summary>
    public Curve? PosCurve;

    /// <summary>Set while the front card is moved away; layout and drags wait meanwhile.</summary>
    [NotCloned] public bool mDisableDrag;

    [NotCloned] public TopChangeEvent onTopChanged = new();

    [NotCloned] public bool draging;

    /// <summary>The front place, in card indices, between whole cards while turning.</summary>
    [NotCloned] public float current;

    [NotCloned] public SceneObject? top;

    [NotCloned] public List<Card> cards = [];

    /// <summary>Whether the automatic advance goes towards higher indices.</summary>
    [NotCloned] public bool autoChangeDirRight = true;

    /// <summary>Real seconds since start at the last move.</summary>
    [NotCloned] public double lastAutoChangeTime;

    [NotCloned] public List<SceneObject> cache = [];

    [NotCloned] public Vector2 mStartVector2;

    private readonly List<Button> mButtons = [];
    private readonly List<SceneObject> mMovedAway = [];
    private Tween? mTurn;

    private static double Now => Clock.RealTime;

    // Where a moved card goes back to: the middle of the screen, where the interface's camera looks.
    private static Vector3 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f, 0);

    /// <summary>Makes a card, from the cache or the template, and puts it last in the row, unlaid.</summary>
    public SceneObject? Spawn(string name)
    {
        SceneObject root;
        if (cache.Count > 0)
        {
            root = cache[^1];
            cache.RemoveAt(cache.Count - 1);
        }
        else if (template != null)
        {
            root = template.Clone();
        }
        else
        {
            return null;
        }

        root.Name = name;
        PlaceFresh(root, Node);

        SceneObject? page = null;
        if (pageTemplate?.Parent is { } pageParent)
        {
            page = pageTemplate.Clone();
            PlaceFresh(page, pageParent);
        }

        cards.Add(new Card(root, page));
        return root;
    }

    /// <summary>Brings the first card of that name to the front at once.</summary>
    public void BringUp(string name)
    {
        var index = IndexOf(name);
        if (index < 0) return;

        current = index;
        Refresh(false, true);
    }

    public SceneObject? SetCardName(int index, string name)
    {
        if (index < 0 || index >= cards.Count) return null;

        cards[index].root.Name = name;
        return cards[index].root;
    }

    public SceneObject? GetCardByName(string name) => IndexOf(name) is var index and >= 0 ? cards[index].root : null;

    public SceneObject? GetTop() => top;

    /// <summary>
    /// Puts the first card of that name aside for reuse; its page stays. Only the front card's removal lays out.
    /// </summary>
    public void Remove(string name)
    {
        var index = IndexOf(name);
        if (index < 0) return;

        var root = cards[index].root;
        PutAside(root);
        cards.RemoveAt(index);
        lastAutoChangeTime = Now;
        if (root != top) return;

        top = null;
        Refresh(false, true);
    }

    public void Clear()
    {
        foreach (var card in cards)
        {
            card.root.Destroy();
            card.page?.Destroy();
        }

        cards.Clear();
        mDisableDrag = false;
        draging = false;
    }

    /// <summary>Puts every card aside for reuse; the pages stay.</summary>
    public void ClearToCache()
    {
        foreach (var card in cards) PutAside(card.root);
        cards.Clear();
    }

    /// <summary>
    /// Takes the front card out of the row to a point measured from the middle of the screen, hiding the rest, until
    /// <see cref="MoveBack"/>.
    /// </summary>
    public void Move(float x, float y, float scale, float duration)
    {
        if (top == null) return;

        mMovedAway.Clear();
        for (var i = 0; i < Node.ChildCount - 1; i++)
        {
            if (Node[i].ActiveSelf) mMovedAway.Add(Node[i]);
            Node[i].SetActive(false);
        }

        if (pageTemplate?.Parent is { } pages) pages.SetActive(false);
        mDisableDrag = true;
        Tween.Move(top, ScreenCentre + new Vector3(x, y, 0), duration).WithEase(Ease.Linear);
        Tween.Scale(top, scale, duration).WithEase(Ease.Linear);
    }

    public void MoveBack(float duration)
    {
        if (top == null) return;

        Tween.Move(top, ScreenCentre, duration).WithEase(Ease.Linear);
        Tween.Scale(top, 1, duration).WithEase(Ease.Linear).Then(() =>
        {
            foreach (var hidden in mMovedAway) hidden.SetActive(true);
            mMovedAway.Clear();
            if (pageTemplate?.Parent is { } pages) pages.SetActive(true);
            mDisableDrag = false;
            Refresh(false, true);
        });
    }

    public void ResetAutoChangeTime() => lastAutoChangeTime = Now;

    public void AutoRefresh() => Refresh(false, true);

    public void HandRefresh() => Refresh(false, true);

    /// <summary>Lays the row out about <see cref="current"/>.</summary>
    /// <param name="isAuto">Not consulted.</param>
    /// <param name="isInvoke">Whether a card that comes to the front is announced.</param>
    public void Refresh(bool isAuto, bool isInvoke)
    {
        if (mDisableDrag) return;

        var count = cards.Count;
        NormaliseCurrent(count);
        for (var i = 0; i < count; i++)
        {
            var root = cards[i].root;
            var place = PlaceFromFront(i, count);
            var distance = MathF.Abs(place);
            if (m_IsScale) root.SetScale(ScaleAt(distance));
            root.AnchoredPosition = DisplacementAt(place, distance);

            var isFront = distance < FrontDistance;
            if (isFront)
            {
                root.SiblingIndex = count - 1;
                if (isInvoke) onTopChanged.Invoke(root, i);
                top = root;
            }
            else
            {
                root.SiblingIndex = count - 1 - (int)MathF.Ceiling(distance);
            }

            EnableButtons(root, isFront);
        }

        if (m_ChangeAlpha && count > 0) Fade();
    }

    void IDragStartListener.OnDragStarted(PointerEvent pointer)
    {
        mStartVector2 = pointer.Position;
        ZorvDebug.Log($"mStartVector2{mStartVector2}");
    }

    void IDragListener.OnDragged(PointerEvent pointer)
    {
        if (mDisableDrag) return;

        draging = true;
        lastAutoChangeTime = Now;
        current -= mMoveSpeed * pointer.Delta.X;
        Refresh(false, true);
    }

    void IDragEndListener.OnDragEnded(PointerEvent pointer)
    {
        if (mDisableDrag) return;

        var target = MathF.Round(current, MidpointRounding.ToEven);
        if (target != current) TurnTo(target, announceOnEveryStep: true);
        draging = false;
        lastAutoChangeTime = Now;
    }

    void IClickListener.OnClicked(PointerEvent pointer)
    {
        if (draging || pointer.PressHit is not { } pressed || pressed == top) return;

        for (var i = 0; i < cards.Count; i++)
        {
            if (!pressed.IsWithin(cards[i].root)) continue;

            TurnTo(i, announceOnEveryStep: false);
            lastAutoChangeTime = Now;
            return;
        }
    }

    protected override void OnWake() => template?.SetActive(false);

    protected override void OnEnabled() => lastAutoChangeTime = Now;

    protected override void OnStart()
    {
        lastAutoChangeTime = Now;
        for (var i = 0; i < 3; i++) Spawn(string.Format(CultureInfo.InvariantCulture, "Test-{0}", i));
    }

    protected override void OnFrame()
    {
        if (draging || !m_AutoChangeTop || top == null || Now - lastAutoChangeTime <= AutoChangeSeconds) return;

        // Cards that advance by themselves are named by their places, from 1.
        if (!int.TryParse(top.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place)) return;

        int next;
        if (autoChangeDirRight)
        {
            next = place + 1;
            if (place + 1 >= Node.ChildCount + 1)
            {
                autoChangeDirRight = false;
                next = place - 1;
            }
        }
        else if (place - 1 > 0)
        {
            next = place - 1;
        }
        else
        {
            autoChangeDirRight = true;
            next = place + 1;
        }

        TurnTo(next - 1, announceOnEveryStep: true);
        lastAutoChangeTime = Now;
    }

    private static void PlaceFresh(SceneObject node, SceneObject parent)
    {
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.Rotation = Quaternion.Identity;
        node.SetActive(true);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].root.Name == name) return i;
        }

        return -1;
    }

    private void PutAside(SceneObject root)
    {
        root.SetParent(Node.Parent);
        cache.Add(root);
        root.SetActive(false);
    }

    /// <summary>
    /// Glides <see cref="current"/> to a card. Without announcements on the way, the card is announced on arrival.
    /// </summary>
    private void TurnTo(float target, bool announceOnEveryStep)
    {
        // Two glides at once would pull the row two ways.
        mTurn?.Kill();
        var turn = Tween.Value(() => current, value => current = value, target, SettleSeconds).WithTarget(Node);
        if (announceOnEveryStep)
        {
            turn.OnStep(HandRefresh);
        }
        else
        {
            turn.OnStep(() => Refresh(false, false)).Then(HandRefresh);
        }

        mTurn = turn;
    }

    private void NormaliseCurrent(int count)
    {
        if (!IfLoop) current = MathF.Max(0, MathF.Min(current, count - 1));
        else if (current >= count) current = 0;
        else if (current < -1) current = count - 1;
    }

    /// <summary>Places from the front, negative to the left; a looping row takes the shorter way round.</summary>
    private float PlaceFromFront(int index, int count)
    {
        var place = index - current;
        if (!IfLoop) return place;

        // One less than half the count, so that an even row shows one more card on the left.
        var half = count / 2 - 1;
        if (place < 0 && -place > half) return count + place;
        if (place >= 0 && place > half) return place - count;
        return place;
    }

    private float ScaleAt(float distance) => m_UseCurve && ScaleCurve != null
        ? ScaleCurve.Evaluate(distance)
        : Math.Clamp(1 - distance * m_ReduceScale, 0, 1);

    private Vector2 DisplacementAt(float place, float distance)
    {
        if (!m_UseCurve || PosCurve == null) return offset * place;

        return place > 0 ? offset * PosCurve.Evaluate(distance)
            : place < 0 ? -offset * PosCurve.Evaluate(distance)
            : Vector2.Zero;
    }

    /// <summary>Only the front card's buttons respond; those that were made inert stay so.</summary>
    private void EnableButtons(SceneObject root, bool isFront)
    {
        mButtons.Clear();
        root.CollectInChildren(mButtons, includeInactive: false);
        foreach (var button in mButtons)
        {
            if (button.Interactable) button.Enabled = isFront;
        }
    }

    private void Fade()
    {
        var front = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].root == top) front = i;
        }

        for (var i = 0; i < cards.Count; i++)
        {
            var alpha = i == front ? 1 : Math.Abs(i - front) == 1 ? NeighbourAlpha : FarAlpha;
            cards[i].root.GetOrAdd<AlphaGroup>().Alpha = alpha;
        }
    }

    /// <summary>A card's object and its page indicator.</summary>
    public sealed record Card(SceneObject root, SceneObject? page);

    /// <summary>Raised with the card's object and its index when a card comes to the front.</summary>
    public sealed class TopChangeEvent
    {
        private Action<SceneObject, int>? listeners;

        public void AddListener(Action<SceneObject, int> listener) => listeners += listener;

        public void RemoveListener(Action<SceneObject, int> listener) => listeners -= listener;

        public void RemoveAllListeners() => listeners = null;

        public void Invoke(SceneObject card, int index) => listeners?.Invoke(card, index);
    }
}
