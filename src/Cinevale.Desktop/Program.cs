using Cinevale.Engine.Hosting;

namespace Cinevale.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (DesktopSettings.WantsHelp(args))
        {
            Console.WriteLine(DesktopSettings.Help);
            return 0;
        }
        try
        {
            return DesktopHost.Run(DesktopSettings.Read(args));
        }
        catch (HostFailure failure)
        {
            PlainMessage.Show(failure.Message);
            return 1;
        }
        catch (Exception ex)
        {
            // Only what fails before the log is open gets here; the player still gets words, not a trace.
            PlainMessage.Show($"{CinevaleGame.Title} could not start: {ex.Message}");
            return 1;
        }
    }
}
