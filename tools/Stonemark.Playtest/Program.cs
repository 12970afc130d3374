using System.CommandLine;
using System.Text.Json;
using Stonemark.Playtest;

var seed = new Option<int>("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1, Recursive = true };
var folder = new Argument<string>("folder") { Description = "Where the pictures go" };
var sloppy = new Option<bool>("--sloppy") { Description = "Play slowly and without a plan" };

var campaign = new Command("campaign", "Play from a new game to the last opponent, with no window") { sloppy };
campaign.SetAction(line => Report(
    Campaign.Play(line.GetValue(seed), line.GetValue(sloppy) ? PlayStyle.Sloppy : PlayStyle.Sensible, Console.Error),
    report => report.Finished));

var sheets = new Command("sheets", "Draw contact sheets of the figures and the boards, usually into docs/images") { folder };
sheets.SetAction(line => ContactSheets.Save(line.GetRequiredValue(folder)));

// An exception that escapes a command is printed on standard error, and the exit code is 1.
return new RootCommand("Plays Stonemark by tapping its real scene") { seed, campaign, sheets }.Parse(args).Invoke();

// Standard output carries this one object and nothing else; progress goes to standard error.
static int Report<T>(T report, Predicate<T>? isSuccess = null)
{
    Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
    return isSuccess?.Invoke(report) == false ? 1 : 0;
}
