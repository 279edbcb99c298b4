namespace Cinevale;

/// <summary>The social account's id kept for the run; this platform offers no such sign-in, so it stays empty.</summary>
public sealed class FacebookLogIn : ComponentSingleton<FacebookLogIn>
{
    public string id { get; set; } = "";
}
