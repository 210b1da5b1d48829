/*
 * Plays one short game for each pair of input and seed, over a fresh copy of a folder that an
 * earlier game has filled. Run starts the game, damages a single input, lets Settle step until the
 * game is playable or asks something, and for a level file also tries that level. One Random,
 * seeded from the pair, makes all the choices of a run, so a failing pair can be played again. An
 * exception in the game's log, a game that closes itself and a wait that runs out all fail the
 * run.
 */
using Zorv;

namespace Arrow.Journeys;

/// <summary>
/// Whatever damage a file or a reply of the server has taken, the game comes to a screen that a player can go on from:
/// one that plays, a toast, or the question whether to retry or leave. It neither throws nor hangs.
/// </summary>
public sealed class MutatedInputJourneys
{
    private const string Package = "Assets/GameMain";
    private const string Tables = $"{Package}/Res/DataTables/Bytes";
    private const string Dictionary = $"{Package}/Res/Localization/English/Dictionaries/Default.json";
    private const int TestedLevel = 4;
    private const double MostSeconds = 40;
    private const int FramesBetweenLooks = 15;

    /// <summary>
    /// Read from by all runs; damaged assets are written elsewhere and swapped in.
    /// </summary>
    private static readonly BakedContent Baked = BakedContent.Find()!;

    // A player's folder after a few levels and the first pictures, made once.
    private static readonly Lazy<string> Played = new(PlayAFolder);

    public enum Input
    {
        SettingsFile,
        DataFolderFile,
        Level,
        Table,
        Dictionary,
        Document,
        HostReply,
    }

    public static TheoryData<Input> Inputs => [.. Enum.GetValues<Input>()];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_damaged_input_ends_in_a_fallback_or_a_clear_error(Input input)
    {
        // Every seed is tried, so that a long hunt counts all that it finds.
        List<string> faults = [];
        // A brief hunt plays seeds 1 to 4 for each input, a long one 1430 unless the environment
        // sets another number.
        var seeds = FaultRun.Seeds(brief: 4, full: 1430);
        foreach (var seed in seeds)
        {
            try
            {
                Run(input, seed);
            }
            catch (Exception exception)
            {
                // The message alone is kept, so whatever is thrown in Run has to name the input,
                // the seed and the damage in its text.
                faults.Add(exception.Message);
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} of {seeds.Count} failed:\n{string.Join("\n\n", faults)}");
    }

    /// <summary>Damage that once stopped the game.</summary>
    [Theory]
    [InlineData(Input.SettingsFile, 9)] // A record in the file was broken: the start stopped.
    [InlineData(Input.SettingsFile, 811)] // A number in the file was cut into a text: the start stopped.
    [InlineData(Input.Document, 8)] // The remote configuration was broken: its reading threw.
    [InlineData(Input.Table, 176)] // The check-in's table lost a day: its form threw.
    [InlineData(Input.Table, 261)] // The form table was emptied: the start waited for a form with no row.
    [InlineData(Input.Table, 401)]
    [InlineData(Input.Table, 812)]
    [InlineData(Input.Table, 952)]
    [InlineData(Input.Table, 1054)]
    [InlineData(Input.Table, 1363)]
    public void A_damaged_input_that_once_found_a_fault(Input input, int seed) => Run(input, seed);

    private static void Run(Input input, int seed)
    {
        // Gives each pair its own number: with seven inputs, Document (5) at seed 8 makes 8 * 7 +
        // 5 = 61. Adding or reordering members of Input changes these numbers, and the seeds
        // pinned above would then stand for other damage.
        var random = new Random(seed * Enum.GetValues<Input>().Length + (int)input);
        var folder = Directory.CreateTempSubdirectory("pellory-mutated-").FullName;
        try
        {
            CopyFolder(Played.Value, folder);
            ManglingHandler? mangler = null;
            var how = "";
            using var game = GameDriver.Start(new()
            {
                DataFolder = folder,
                Seed = seed,
                PrepareHost = host =>
                {
                    // Nothing is drawn from random for the other inputs, so their draws begin in
                    // Damage. For HostReply, Damage draws nothing and the handler does the
                    // spoiling.
                    if (input != Input.HostReply) return;

                    var inner = host.HttpHandlerFactory;
                    var spoiled = random.Next(6);
                    // The place to spoil, 0 to 5, is drawn once, but each handler made counts from
                    // zero. The variable mangler holds the latest, whose How goes into the report.
                    host.HttpHandlerFactory = () => mangler = new ManglingHandler(inner(), spoiled, random);
                },
            });
            // A function rather than a string, because the answer changes during the run: how is
            // set after the start, and the handler's How only when its reply is spoiled.
            string What() => $"{input} {seed}: {mangler?.How ?? how}";
            try
            {
                // Comes after the start because the paths are asked of the running driver, and
                // before Settle steps the game on.
                how = Damage(input, game, random);
                if (Settle(game, What) == Outcome.Playable && input == Input.Level) TryLevel(game, What);
                game.Quit();
                // Looked at once more after quitting, so that an exception thrown while closing
                // counts too. Other logged errors are then taken and ignored, since damaged input
                // may well cause them.
                RefuseExceptions(game, What);
                game.TakeErrors();
            }
            catch (Exception exception) when (exception is not Xunit.Sdk.XunitException)
            {
                // Assertion failures skip this handler, as their text already holds What().
                // Anything else, a DriverException included, is wrapped to add it.
                game.TakeErrors();
                throw new InvalidOperationException($"Thrown out of the game at {What()}:\n{exception}", exception);
            }
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Spoils the one input and answers what was done, for the report. Files of the player's folder
    /// are changed in place, assets through a swapped copy.
    /// </summary>
    private static string Damage(Input input, GameDriver game, Random random)
    {
        switch (input)
        {
            case Input.SettingsFile:
                return DamageFile(SavedSettings.PathIn(game), random);
            case Input.DataFolderFile:
                // Lock files are left out of the choice, as they hold none of the player's data.
                var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                    .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)).ToList();
                return DamageFile(files[random.Next(files.Count)], random);
            case Input.Level:
                return DamageAsset(game, $"{Package}/Res/Modules/GameLevel/Level_{TestedLevel}.json", random);
            case Input.Table:
                var tables = Directory.GetFiles(Path.Combine(Baked.Package, Tables));
                return DamageAsset(game, $"{Tables}/{Path.GetFileName(tables[random.Next(tables.Length)])}", random);
            case Input.Dictionary:
                return DamageAsset(game, Dictionary, random);
            case Input.Document:
                var documents = Directory.GetFiles(Path.Combine(Baked.Package, $"{Package}/Configs"), "*.json");
                var document = Path.GetFileName(documents[random.Next(documents.Length)]);
                return DamageAsset(game, $"{Package}/Configs/{document}", random);
            default:
                return "";
        }
    }

    private static string DamageFile(string file, Random random)
    {
        var (bytes, how) = Mutations.Apply(File.ReadAllBytes(file), random);
        File.WriteAllBytes(file, bytes);
        return $"{Path.GetFileName(file)}: {how}";
    }

    /// <summary>
    /// The package is shared by all runs, so its file is only read. The damaged copy lies in the
    /// run's own folder, is deleted with it, and is served under the asset's name by the swap.
    /// </summary>
    private static string DamageAsset(GameDriver game, string asset, Random random)
    {
        var (bytes, how) = Mutations.Apply(File.ReadAllBytes(Path.Combine(Baked.Package, asset)), random);
        var file = Path.Combine(game.DataFolder, "Damaged", Path.GetFileName(asset));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        SwappedFiles.Swap(asset, file);
        return $"{Path.GetFileName(asset)}: {how}";
    }

    private enum Outcome
    {
        Playable,
        Dialog,
    }

    // Steps until the game can be played or asks the player what to do; anything else within the time is a hang.
    private static Outcome Settle(GameDriver game, Func<string> what)
    {
        // The limit is counted in frames of the game, not in time on the wall, so a slow machine
        // does not shorten it.
        for (var frames = 0; frames < HeadlessHost.FramesIn(MostSeconds); frames += FramesBetweenLooks)
        {
            // Exceptions come first, so that a game which threw and then closed is reported by its
            // cause. The dialog is looked for before play, because a question may stand over a
            // home screen that is already open.
            RefuseExceptions(game, what);
            if (!game.IsRunning) Assert.Fail($"The game closed by itself: {what()}");
            if (game.CanTap("Buttons/Confirm")) return Outcome.Dialog;
            if (IsPlayable()) return Outcome.Playable;

            game.Step(FramesBetweenLooks);
        }

        var state = game.Look().ToJson();
        game.TakeErrors();
        throw new DriverException($"Neither play nor a question after {MostSeconds} s: {what()}\n{state}");
    }

    /// <summary>
    /// HasStarted is asked first, since the rest reads the started game. A loading layer that is
    /// missing or inactive does not stand in the way; a form still loading does.
    /// </summary>
    private static bool IsPlayable() => GameEntry.HasStarted
        && Stage.Root.GetInChildren<ZorvLoadingLayer>() is not { Node.ActiveSelf: true }
        && (GameEntry.UI.HasUIForm(UIFormId.HomeForm) || GameEntry.UI.HasUIForm(UIFormId.GameForm))
        && !GameEntry.UI.IsLoadingAny;

    // The damaged level either plays or sends the player home with a toast.
    private static void TryLevel(GameDriver game, Func<string> what)
    {
        game.SkipPropGuides();
        // A picture already selected is kept. Otherwise the first local one is taken, which needs
        // no download.
        ZorvSelectPhotoService.Instance.SelectCache.SelectData ??=
            ZorvPhotoService.Instance.MainDataList.First(photo => photo.Islocal);
        ZorvGameService.Instance.StartGame();
        // Ends when the board takes taps, or when home is open and the game form is gone. Home
        // together with the game form is still a change of screens, so the wait goes on.
        game.WaitUntil(() => game.Look().Board is { State: nameof(GameStateEnum.Playing) }
            || GameEntry.UI.HasUIForm(UIFormId.HomeForm) && !GameEntry.UI.HasUIForm(UIFormId.GameForm));
        RefuseExceptions(game, what);
    }

    /// <summary>
    /// Fails on the first entry of kind Exception in the host's log and lets other kinds pass. The
    /// errors are taken before the failure is raised.
    /// </summary>
    private static void RefuseExceptions(GameDriver game, Func<string> what)
    {
        var thrown = game.Host.Errors.Find(line => line.Kind == LogKind.Exception);
        if (thrown == null) return;

        game.TakeErrors();
        Assert.Fail($"Thrown at {what()}:\n{thrown}");
    }

    /// <summary>
    /// Boots at level 3 and plays it, so that the folder leads on to level 4, the one whose file
    /// Input.Level damages. The game is disposed before the path is handed out, and the folder
    /// stays until the process ends because every run copies it.
    /// </summary>
    private static string PlayAFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pellory-played-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        using (var game = GameDriver.Start(new() { DataFolder = folder }))
        {
            game.Boot(level: TestedLevel - 1, gold: 500, diamonds: 20).EnterLevel().PlayLevel();
            game.Wait(3);
        }

        return folder;
    }

    /// <summary>
    /// The target must not hold the same files yet, as File.Copy refuses to overwrite. Empty
    /// folders are not carried over.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
