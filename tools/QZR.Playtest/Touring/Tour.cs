namespace QZR.Playtest.Touring;

/// <summary>A walk through every screen by pointer input, in legs that each start a game of their own.</summary>
internal sealed partial class Tour(Studio studio, string folder, int width)
{
    private static readonly (string Name, Action<Tour> Walk)[] Legs =
    [
        ("start-up", tour => tour.StartUp()),
        ("lobby", tour => tour.Lobby()),
        ("board", tour => tour.Board()),
        ("dungeon", tour => tour.Dungeon()),
        ("ranking", tour => tour.Ranking()),
        ("profile", tour => tour.Profile()),
        ("collection", tour => tour.Collection()),
        ("rewards-quests", tour => tour.Quests()),
        ("rewards-gifts", tour => tour.Gifts()),
        ("rewards-chests", tour => tour.Chests()),
        ("summon", tour => tour.Summon()),
        ("talents", tour => tour.Talents()),
        ("battle", tour => tour.Battle()),
        ("tutorial", tour => tour.Tutorial()),
        ("main-event", tour => tour.MainEvent()),
        ("names", tour => tour.Names()),
        ("developer", tour => tour.Developer()),
        ("save-trouble", tour => tour.SaveTrouble()),
        ("save-trouble-event", tour => tour.SaveTroubleInEvent()),
        ("crowded-board", tour => tour.CrowdedBoard()),
        ("mini-boss", tour => tour.MiniBoss()),
        ("event-under-fire", tour => tour.EventUnderFire()),
        ("stacked-panels", tour => tour.StackedPanels()),
    ];

    private readonly List<string> _problems = [];
    private Driver _game = null!;
    private string _leg = "";
    private int _shots;

    /// <summary>Walks the legs that have the text in their name, and returns what went wrong.</summary>
    public List<string> Walk(string only)
    {
        foreach (var (name, walk) in Legs.Where(leg => leg.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            (_leg, _shots) = (name, 0);
            Begin(new DriverOptions());
            try
            {
                walk(this);
            }
            catch (DriverException stuck)
            {
                _problems.Add($"{name}: {stuck.Message}");
                Save("stuck");
            }

            End();
        }

        return _problems;
    }

    /// <summary>Goes on with a new device and a new account, not yet started.</summary>
    private void StartOver(DriverOptions? options = null)
    {
        End();
        Begin(options ?? new DriverOptions());
    }

    private void Begin(DriverOptions options)
    {
        _game = new Driver(options);
        _game.Started += studio.Attach;
    }

    private void End()
    {
        _problems.AddRange(_game.CrashReports.Select(report => $"{_leg}: {report}"));
        _game.Dispose();
    }

    /// <summary>Lets motions settle and takes a picture. A text of the game's own that had to be cut off is a problem.</summary>
    private void Shot(string name, float after = 0.5f)
    {
        _game.App.Input.FeedPointer(Canvas.Bounds.Max * 2, down: false);
        _game.Run(after);
        Snap(name);
    }

    /// <summary>Takes a picture of this very frame, with the finger where it is.</summary>
    private void Snap(string name)
    {
        Save(name);
        _problems.AddRange(_game.FindAll<Label>().Where(label => label is { IsPlain: false, IsCut: true })
            .Select(label => $"{_leg}, {name}: \"{label.Text}\" does not fit {label.Owner}."));
        var (rgba, pictureWidth, pictureHeight) = studio.LastPicture;
        _problems.AddRange(Contrast.Check(_game.App, rgba, pictureWidth, pictureHeight).Select(text =>
            $"{_leg}, {name}: \"{text.Label.Text}\" stands out at {text.Ratio:0.0} to 1 from {text.Ground} in {text.Label.Owner}, under {Contrast.Least}."));
        _problems.AddRange(NoticeCovers().Select(text => $"{_leg}, {name}: the save notice covers {text}."));
    }

    // Two causes make the notice's longest headline.
    private static readonly QZRSaveTrouble LongestNotice = new(
        [Services.StorageTrouble.NotWritable, Services.StorageTrouble.ServerFailing], IsKept: false, IsSettingsOnly: false, ["coins"]);

    /// <summary>
    /// The texts that the save notice would cover on this screen: shown where it is not up already, for a frame, and gone again.
    /// </summary>
    private List<string> NoticeCovers()
    {
        if (App.Slot<QZRSaveNoticeUIComponent>() is not { } notice)
            return [];
        var source = notice.Trouble;
        var isTrial = !notice._notice.IsActive;
        if (isTrial)
        {
            // A frame to show it, and one for the screen to make room and the notice to take its place.
            notice.Trouble = () => LongestNotice;
            _game.Step(2);
        }

        var covered = Covered(notice._notice);
        if (isTrial)
        {
            notice.Trouble = source;
            _game.Step(2);
        }

        return covered;
    }

    // The texts under the notice that the player would read there.
    private List<string> Covered(SceneObject notice) =>
        [.. Contrast.ReadableUnder(_game.App, notice.Rect!.Bounds, notice).Select(label => $"{label.Owner} \"{label.Text}\"")];

    private void Save(string name)
    {
        var path = Path.Combine(folder, $"{_leg}-{++_shots:00}-{name}.png");
        studio.Save(_game.App, path, width);
        Console.WriteLine(path);
    }
}
