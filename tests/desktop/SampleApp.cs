namespace Pellory.Desktop.Tests;

/// <summary>
/// The app that the window tests open: a red screen whose upper half turns green and hums when it is clicked or Escape
/// is pressed, and says when it is dragged, and whose lower half plays a video.
/// </summary>
public sealed class SampleApp : Component
{
    public const string Title = "Sample";

    public const string Scene = """
        <Node name="Scene" size="1080,1920" pivot="bottom-left">
          <Node name="Page" anchor="stretch">
            <Canvas /><RayCaster /><SampleApp />
            <Node name="Upper" anchor="0,0.5,1,1" size="0,0">
              <Shape fill="#ff0000" /><Button sinks="false" /><ShortcutKey key="escape" />
            </Node>
            <Node name="Lower" anchor="0,0,1,0.5" size="0,0"><RawImage /><VideoPlayer loop="true" /><Button /></Node>
          </Node>
        </Node>
        """;

    public static int Main(string[] arguments)
    {
        var app = new AppDefinition(Title) { ScenePath = "Scene.xml", Assemblies = [typeof(SampleApp).Assembly] };
        return Launcher.Run(app, arguments, new BakedContent(Environment.CurrentDirectory));
    }

    protected override void OnStart()
    {
        var video = Node.Find<VideoPlayer>("Lower")!;
        Node.Find<RawImage>("Lower")!.Texture = video.Target = new RenderTexture(1280, 1280);
        video.Url = "file://" + Path.GetFullPath("video.mp4");

        Node.Find<Button>("Lower")!.Clicked += video.Play;
        Node.Find<Button>("Upper")!.Clicked += () =>
        {
            Node.Find<Shape>("Upper")!.Fill = Color.Parse("#00ff00");
            Mixer.Current.Play(AudioClip.FromSamples([0.5f, 0.5f], 1, Mixer.SampleRate), loop: true);
        };
        Node.Find("Upper")!.Add<PointerTrigger>()
            .On(PointerEventKind.DragStart, e => Log.Info($"Dragged from {e.PressPosition} to {e.Position}"));
        Log.Info($"Started as {Stage.Host.Device.Id} in {Stage.Host.Device.Locale}");
    }

    protected override void OnFrame()
    {
        if (Input.Wheel != 0) Log.Info($"Wheel {Input.Wheel}");
    }

    protected override void OnAppQuit() => Log.Info("Quit hook");
}
