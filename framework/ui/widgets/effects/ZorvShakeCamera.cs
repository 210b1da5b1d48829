namespace Zorv;

/// <summary>
/// Shakes its node's place and angles for some cycles of a sine, each smaller than the one before unless the shake is
/// fixed, then puts the node back where it was. Enabling the component starts a shake.
/// </summary>
public class ZorvShakeCamera : Component
{
    // Below this squared length an amplitude counts as none.
    private const float NoAmplitude = 1e-10f;

    public Vector3 mPositionShake { get; set; }

    /// <summary>In degrees about each axis.</summary>
    public Vector3 mAngleShake { get; set; }

    /// <summary>Seconds per cycle.</summary>
    public float mCycleTime { get; set; } = 0.2f;

    public int mCycleCount { get; set; } = 6;

    /// <summary>Keeps the amplitude in place of letting it fall by a step each cycle.</summary>
    public bool mFixShake { get; set; }

    /// <summary>Counts real time, so that a paused game still shakes.</summary>
    public bool mUnscaleTime { get; set; }

    /// <summary>Swings to both sides in a cycle, in place of to one side and back.</summary>
    public bool mBothDir { get; set; } = true;

    /// <summary>Above 0, replaces <see cref="mCycleCount"/>, rounded, at every start.</summary>
    public float mFCycleCount { get; set; }

    /// <summary>Disables the component when the shake is over.</summary>
    public bool mAutoDisable { get; set; } = true;

    private float mCurrentTime;
    private int mCurCycle;
    private Vector3 mCurPositonShake;
    private Vector3 mCurAngleShake;
    private Vector3 mStartPosition;
    private Vector3 mStartAngles;
    private SceneObject? mTransform;

    /// <summary>Shakes again from the start; the place to come back to stays the one of the first start.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }

        Reset();
        PutBack();
    }

    protected override void OnEnabled()
    {
        Reset();
        mTransform = Node;
        mStartPosition = Node.LocalPosition;
        mStartAngles = Node.LocalEuler;
    }

    protected override void OnFrame()
    {
        if (mCurCycle >= mCycleCount)
        {
            if (mAutoDisable) Enabled = false;
            return;
        }

        mCurrentTime += mUnscaleTime ? Clock.UnscaledDelta : Clock.Delta;
        while (mCurrentTime >= mCycleTime)
        {
            mCurrentTime -= mCycleTime;
            mCurCycle++;
            if (mCurCycle >= mCycleCount)
            {
                PutBack();
                return;
            }

            if (!mFixShake) Decay();
        }

        float swing = MathF.Sin(mCurrentTime * (mBothDir ? MathF.Tau : MathF.PI) / mCycleTime);
        if (mPositionShake.LengthSquared() >= NoAmplitude)
        {
            mTransform!.LocalPosition = mStartPosition + mCurPositonShake * swing;
        }

        if (mAngleShake.LengthSquared() >= NoAmplitude) mTransform!.LocalEuler = mStartAngles + mCurAngleShake * swing;
    }

    protected override void OnDisabled() => PutBack();

    private void Reset()
    {
        mCurrentTime = 0;
        mCurCycle = 0;
        mCurPositonShake = mPositionShake;
        mCurAngleShake = mAngleShake;
        if (mFCycleCount > 0) mCycleCount = (int)MathF.Round(mFCycleCount, MidpointRounding.ToEven);
    }

    // Only amplitudes that are set fall, one step of the configured one a cycle.
    private void Decay()
    {
        float left = (mCycleCount - mCurCycle) / (float)mCycleCount;
        if (mPositionShake.LengthSquared() >= NoAmplitude) mCurPositonShake = mPositionShake * left;
        if (mAngleShake.LengthSquared() >= NoAmplitude) mCurAngleShake = mAngleShake * left;
    }

    private void PutBack()
    {
        if (mTransform is null) return;

        mTransform.LocalPosition = mStartPosition;
        mTransform.LocalEuler = mStartAngles;
    }
}
