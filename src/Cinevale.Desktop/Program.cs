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
    }
}
