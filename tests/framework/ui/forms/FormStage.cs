/*
 * Supplies the form tests with a running framework, five table rows and two languages. The
 * constructor writes layouts, parses the table and stores the dictionaries before it selects
 * English, so a test can open forms at once. Open drives a form through its load and hands back
 * its logic, while Speak switches language and lets the resulting work finish. PlainForm makes
 * protected parts of its base class visible to assertions.
 */
namespace Zorv.Tests;

/// <summary>The framework with a small form table, its layouts and two dictionaries.</summary>
internal sealed class FormStage : TestFramework
{
    public const int Dialog = 1;
    public const int Notice = 2;
    public const int OtherNotice = 3;
    public const int NoticeWithoutLayout = 4;
    public const int Stacking = 5;

    private const string Layout = """
        <Node>
          <PlainForm />
          <Canvas sortingOrder="5" />
          <Node name="BgImage" inset="0" />
          <Node name="Title"><Text /><ZorvUILocalization m_Key="Hello" /></Node>
          <Node name="Hidden" active="false">
            <Canvas overrideSorting="true" sortingOrder="7" />
            <Node name="Count"><Text /><ZorvUILocalization /><ParticleEmitter sortingOrder="9" /></Node>
          </Node>
        </Node>
        """;

    public FormStage()
    {
        // "Missing", the asset of row 4, is left out on purpose, so that opening it fails.
        string[] layouts = ["Dialog", "Notice", "Other", "Stacking"];
        foreach (var name in layouts) Package.Write($"{Res}/UI/{name}.xml", Layout);
        ZorvGameEntryBase.DataTable.Parse(typeof(FormRow), null,
            "1 Dialog Second\n2 Notice Third\n3 Other Third\n4 Missing Third\n5 Stacking Second many");
        WriteDictionary(Language.English, ("Hello", "Hello"), ("Coins", "{0} coins"));
        WriteDictionary(Language.French, ("Hello", "Bonjour"), ("Coins", "{0} pièces"));
        Speak(Language.English);
    }

    public static UIComponent UI => ZorvGameEntryBase.UI;

    /// <summary>
    /// Needs an opening that is accepted and loads within one step; after a refusal no open form
    /// matches the serial id, and Single throws.
    /// </summary>
    public PlainForm Open(int id)
    {
        var serialId = ZorvUIExtensionBase.OpenUIForm(UI, id);
        Step();
        return (PlainForm)UI.OpenForms.Single(form => form.SerialId == serialId).Logic;
    }

    public void Speak(Language language)
    {
        ZorvGameEntryBase.SetLanguage(language);
        Settle();
    }

    private sealed class FormRow : ZorvUIFormBaseInfo
    {
        public override bool ParseDataRow(string dataRowString, object? userData)
        {
            // Cells are id, asset and group, parted by single spaces. A further "many" permits
            // several instances, so of the five rows just Stacking does.
            var cells = dataRowString.Split(' ');
            (m_Id, AssetName, UIGroupName) = (int.Parse(cells[0]), cells[1], cells[2]);
            AllowMultiInstance = cells.Contains("many");
            return true;
        }
    }
}

public sealed class PlainForm : ZorvGuiFormBase
{
    public int Orientation { get; private set; }

    public string Shows(string path) => Node.Bind<Text>(path).Value;

    public void FitNotch() => MakeRoomForNotch();

    protected override void OnOrientationChanged(int orientation) => Orientation = orientation;
}
