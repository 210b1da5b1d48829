using System.Collections;

namespace Zorv;

/// <summary>
/// Runs a band of light over the image on its node for a while, through a flow-light material made from
/// <see cref="shader"/>. The image wears its default material again when the run is over.
/// </summary>
public class ZorvSetFlowTexMaterial : Component
{
    private const float LongestLength = 0.5f;

    /// <summary>The sprite's share of its texture's width, so the light keeps to its part of an atlas.</summary>
    public float widthRate { get; set; } = 1;

    public float heightRate { get; set; } = 1;

    /// <summary>Where the sprite starts in its texture, as a share of the texture's size.</summary>
    public float xOffsetRate { get; set; }

    public float yOffsetRate { get; set; }

    /// <summary>The flow-light material, which the component copies.</summary>
    public Material? shader { get; set; }

    public Color color { get; set; } = new(1, 235 / 255f, 4 / 255f);

    public float power { get; set; } = 0.55f;

    public float speed { get; set; } = 5;

    public float largeWidth { get; set; } = 0.003f;

    public float littleWidth { get; set; } = 0.0003f;

    /// <summary>Kept within 0 to 0.5.</summary>
    public float length { get; set; } = 0.1f;

    /// <summary>The slant of the band, kept within 0 to 1.</summary>
    public float skewRadio { get; set; } = 0.2f;

    /// <summary>Seconds of game time that a run lasts when the component starts or is enabled; 0 for no run.</summary>
    public float moveTime { get; set; }

    private float nowTime;
    private float endMoveTime;
    private Graphic? maskableGraphic;
    private Image? image;
    private Material? imageMat;
    private Routine? run;

    /// <summary>The material of the runs; null on a node without an image.</summary>
    public Material? Material => imageMat;

    /// <summary>Writes the settings to the material.</summary>
    public void SetShader()
    {
        length = Math.Clamp(length, 0, LongestLength);
        skewRadio = Math.Clamp(skewRadio, 0, 1);
        if (imageMat is null) return;

        imageMat.SetColor("_FlowlightColor", color);
        imageMat.SetFloat("_Power", power);
        imageMat.SetFloat("_MoveSpeed", speed);
        imageMat.SetFloat("_LargeWidth", largeWidth);
        imageMat.SetFloat("_LittleWidth", littleWidth);
        imageMat.SetFloat("_SkewRadio", skewRadio);
        imageMat.SetFloat("_Lengthlitandlar", length);
        imageMat.SetFloat("_MoveTime", nowTime);
        imageMat.SetFloat("_WidthRate", widthRate);
        imageMat.SetFloat("_HeightRate", heightRate);
        imageMat.SetFloat("_XOffset", xOffsetRate);
        imageMat.SetFloat("_YOffset", yOffsetRate);
    }

    /// <summary>Starts a run of some seconds of game time, in place of the one that is running.</summary>
    public void OnWaitAnim(float time)
    {
        run?.Stop();
        endMoveTime = time;
        run = StartRoutine(Run());
    }

    protected override void OnWake()
    {
        maskableGraphic = Node.Get<Graphic>();
        image = maskableGraphic as Image;
        if (image is null || shader is null) return;

        imageMat = new Material(shader);
        if (image.Sprite is { } sprite)
        {
            var texture = sprite.Texture;
            widthRate = sprite.Region.Width / texture.Width;
            heightRate = sprite.Region.Height / texture.Height;
            xOffsetRate = sprite.Region.X / texture.Width;
            yOffsetRate = sprite.Region.Y / texture.Height;
        }

        image.Material = null;
    }

    protected override void OnStart()
    {
        SetShader();
        if (moveTime > 0) OnWaitAnim(moveTime);
    }

    protected override void OnEnabled()
    {
        if (moveTime > 0) OnWaitAnim(moveTime);
    }

    protected override void OnDisabled() => run?.Stop();

    private IEnumerator Run()
    {
        if (image is null) yield break;

        image.Material = imageMat;
        nowTime = 0;
        while (nowTime < endMoveTime)
        {
            nowTime += Clock.Delta;
            SetShader();
            yield return null;
        }

        image.Material = null;
    }
}
