using Grillhouse.Desktop;
using Grillhouse.Desktop.Options;

var parsed = DesktopOptionsParser.Parse(args);
if (parsed.Options is null)
{
    (parsed.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(parsed.Message);
    return parsed.ExitCode;
}
return DesktopHost.Run(parsed.Options);
