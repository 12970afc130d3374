using Stonemark.Playtest;

switch (args)
{
    case ["sheets", var folder]:
        ContactSheets.Save(folder);
        return 0;
    default:
        Console.Error.WriteLine("""
            Usage: Stonemark.Playtest <command>
              sheets <folder>    draw contact sheets of the figures and the boards, usually into docs/images
            """);
        return 1;
}
