/*
 * Exercises the sign-in agent and the key-value store agent of the other platform, inside a
 * runtime that the constructor enters and Dispose leaves. The platform's answers are imitated by
 * calling the agents' callbacks with the text they would receive. Results are read from the
 * agents, from DevicePreferences and from the runtime's log.
 */
using Cinevale.Engine.Preferences;
using Cinevale.Platform.GameService;
using Cinevale.Platform.OtherPlatform;

namespace Cinevale.Tests.Services;

public sealed class OtherPlatformTests : IDisposable
{
    private readonly ServicesStage stage = new();
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own stage. The scope
    /// is left before the stage it belongs to is disposed.
    /// </summary>
    private readonly IDisposable scope;

    public OtherPlatformTests() => scope = stage.Runtime.Enter();

    public void Dispose()
    {
        scope.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void Sign_in_is_unsupported_and_kept_waiting_and_a_stored_account_survives_a_restart_enciphered()
    {
        var agent = SiwaAgent.Instance;
        GSCode? answer = null;
        agent.Login((code, _) => answer = code);

        Assert.False(SiwaAgent.isSupported);
        // Login neither fails nor answers here; it keeps the callback until LoginCompletedCallback
        // delivers a result.
        Assert.True(agent.HasPendingSignIn);
        Assert.Null(answer);
        Assert.Null(agent.GetAuthData());
        Assert.Null(agent.GetUserId());

        SiwaAgent.LoginCompletedCallback(
            true,
            """{"userId":"o'neil\\x","email":"a@b","displayName":"Ann","idToken":"tok-9","realUserStatus":2}"""
        );

        Assert.Equal(GSCode.SUCCESS, answer);
        // The id arrives as o'neil\x. Inside the single-quoted output the apostrophe gains a
        // backslash and the backslash is doubled, so neither can end or alter the string.
        Assert.Equal("{'id':'o\\'neil\\\\x','idToken':'tok-9'}", agent.GetAuthData());
        var stored = DevicePreferences.Of(stage.Runtime).GetString(SiwaAgent.USER_CREDENTIAL);
        Assert.DoesNotContain("tok-9", stored);
        Assert.DoesNotContain(stage.Runtime.Log.Recent, e => e.Message.Contains("tok-9"));

        agent.Node.Destroy();
        // The frame lets the destruction take effect, so the name read next has to come from the
        // stored credential.
        stage.Runtime.Frame(0.1f);
        Assert.Equal("Ann", SiwaAgent.Instance.GetDisplayName());

        // A revoked state clears both the account in memory and its stored copy.
        SiwaAgent.CheckCredentialCompletedCallback(null, UserCredentialState.Revoked);
        Assert.Null(SiwaAgent.Instance.GetUserId());
        Assert.Equal("", DevicePreferences.Of(stage.Runtime).GetString(SiwaAgent.USER_CREDENTIAL));
    }

    [Fact]
    public void The_key_value_store_keeps_nothing()
    {
        var store = iCloudAgent.Instance;
        store.SetString("k", "v");

        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(0, store.GetInt("k"));
        Assert.False(store.HasKey("k"));
    }

    /// <summary>
    /// Lengths, not dots, divide the text at the end. In "0.2.1.3.2.1.1.1.abcc7" the reason is 0
    /// and two entries follow: 1.3.2 takes key "a" and value "bc", and 1.1.1 takes "c" and "7".
    /// That is why "a.b" and "x.y" may contain dots themselves. In the second case the middle
    /// number is 0 and no value text follows, whatever the 9 says.
    /// </summary>
    [Theory]
    [InlineData("0.0.", 0, "")]
    [InlineData("1.1.3.0.9.key", 1, "key:")]
    [InlineData("0.2.1.3.2.1.1.1.abcc7", 0, "a:bc|c:7")]
    [InlineData("2.1.3.3.3.a.bx.y", 2, "a.b:x.y")]
    [InlineData("3.1.2.2.4.pi3.25", 3, "pi:3.25")]
    public void Change_notices_are_read_field_by_field(string notice, int reason, string expected)
    {
        var change = iCloudChangeNotice.Parse(notice);

        Assert.Equal((iCloudChangeReason)reason, change.Reason);
        Assert.Equal(
            expected,
            string.Join(
                "|",
                change.ChangedKeyValues.Select(c =>
                    c.Key
                    + ":"
                    + Convert.ToString(
                        c.NewValue,
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                )
            )
        );
    }

    /// <summary>
    /// The first notice announces two entries but describes one, the second asks for 5 + 1
    /// characters and has only "ab", and the third starts with a letter where the reason number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("0.2.1.3.1.x")]
    [InlineData("0.1.5.3.1.ab")]
    [InlineData("a.1")]
    public void A_broken_notice_delivers_nothing_and_says_so(string notice)
    {
        var store = iCloudAgent.Instance;
        var delivered = 0;
        store.ExternalChanges = _ => delivered++;

        store.KeyValueStoreDidChangeExternally(notice);

        Assert.Equal(0, delivered);
        Assert.Contains(stage.Runtime.Log.Recent, e => e.Message.Contains("Change notice"));
    }
}
