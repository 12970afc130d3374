/*
 * Offers the playtest tools as commands on one command line: a scripted campaign, a windowed tour,
 * a benchmark and the contact sheets. The options and arguments are declared first, then shared
 * among the commands, whose actions read them from the parsed line and pass them on. Report prints
 * a command's result as JSON and turns it into the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json;
using Stonemark.Playtest;

var seed = new Option<int>("--seed")
{
    Description = "The same seed plays the same game",
    DefaultValueFactory = _ => 1,
    Recursive = true,
};
var folder = new Argument<string>("folder") { Description = "Where the pictures go" };
var sloppy = new Option<bool>("--sloppy") { Description = "Play slowly and without a plan" };
var window = new Option<bool>("--window") { Description = "Also measure whole frames in a window, against a bare loop" };
var size = new Option<(int Width, int Height)>("--size")
{
    Description = "The window's size in pixels: 450x1050 is 9:21, 540x960 is 9:16, 600x900 is 2:3",
    DefaultValueFactory = _ => (540, 960),
    CustomParser = ParseSize,
};

var campaign = new Command("campaign", "Play from a new game to the last opponent, with no window") { sloppy };
// A campaign that ends without Finished still prints its report, but exits with 1.
campaign.SetAction(line => Report(
    Campaign.Play(line.GetValue(seed), line.GetValue(sloppy) ? PlayStyle.Sloppy : PlayStyle.Sensible, Console.Error),
    report => report.Finished));

var tour = new Command("tour", "Play in a window, and save a picture of every screen") { folder, size };
tour.SetAction(line => Report(Tour.Run(line.GetValue(seed), line.GetValue(size), line.GetRequiredValue(folder))));

var bench = new Command("bench", "Measure battles of 50, 200 and 1,000 creatures") { window, size };
// The size counts only with --window; otherwise null is passed, and the simulation is measured
// alone.
bench.SetAction(line => Report(Bench.Run(line.GetValue(seed), line.GetValue(window) ? line.GetValue(size) : null)));

var sheets = new Command("sheets", "Draw contact sheets of the figures and the boards, usually into docs/images") { folder };
// This action has no report to print, so a normal return means exit code 0.
sheets.SetAction(line => ContactSheets.Save(line.GetRequiredValue(folder)));

// An exception that escapes a command is printed on standard error, and the exit code is 1.
return new RootCommand("Plays Stonemark by tapping its real scene") { seed, campaign, tour, bench, sheets }.Parse(args).Invoke();

// Standard output carries this one object and nothing else; progress goes to standard error.
static int Report<T>(T report, Predicate<T>? isSuccess = null)
{
    Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
    // With no predicate the comparison is null == false, which is not true, so the exit code is 0.
    return isSuccess?.Invoke(report) == false ? 1 : 0;
}

static (int Width, int Height) ParseSize(ArgumentResult argument)
{
    // Exactly two parts are needed, so 540x960x2 is refused, and ushort turns away negative
    // numbers and those above 65535.
    if (argument.Tokens[0].Value.Split('x') is [var across, var down]
        && ushort.TryParse(across, out var width) && ushort.TryParse(down, out var height))
    {
        return (width, height);
    }

    argument.AddError("A size is written like 540x960.");
    return default;
}
