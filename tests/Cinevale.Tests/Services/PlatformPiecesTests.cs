/*
 * Checks four small pieces that need neither an engine stage nor a server: the text cipher,
 * account codes, the achievement text and slot names. Each test passes literal input straight to
 * the piece and compares what comes back, so the tests share no state and run in any order. Bad
 * input is expected to give false, null or a shorter list, not an exception.
 */
using Cinevale.Platform;
using Cinevale.Platform.GameService;

namespace Cinevale.Tests.Services;

public sealed class PlatformPiecesTests
{
    // Made once outside the game (PBKDF2-HMAC-SHA1 over the IV, AES-128-CBC): a vector the cipher did not write.
    private const string Vector =
        "AAECAwQFBgcICQoLDA0OD3Qm+QxU8cgpaoGxPLuG8dTwLU8IogQpD/VfNf54qiGj";
    private const string VectorPassword = "studio-key-1234";
    private const string VectorText = "Bonjour, réalisateur!";

    [Fact]
    public void The_cipher_reads_a_fixed_vector_and_refuses_another_password_or_damage()
    {
        Assert.True(new ISec(VectorPassword).TryDecryptS(Vector, out var text));
        Assert.Equal(VectorText, text);
        // A wrong password passes the padding now and then; this one does not, and gives no text either way.
        Assert.False(new ISec("studio-key-1235").TryDecryptS(Vector, out text));
        Assert.Equal("", text);
        var sec = new ISec(VectorPassword);
        var first = sec.Encrypt(VectorText);
        // Encrypting the same text twice gives different results, so the output cannot be compared
        // with a stored value. The round trip below and the fixed vector above prove the two
        // directions instead.
        Assert.NotEqual(first, sec.Encrypt(VectorText));
        Assert.True(sec.TryDecrypt(first, out text));
        Assert.Equal(VectorText, text);
        // Cut by one element at the end, the data is refused with false. Text that is not base64
        // and null are refused in the same way.
        Assert.False(sec.TryDecrypt(first[..^1], out _));
        Assert.False(sec.TryDecryptS("not base64!", out _));
        Assert.False(sec.TryDecrypt(null, out _));
    }

    /// <summary>
    /// A code is 32 hex digits. Capitals are lowered, and hyphens and surrounding white space
    /// dropped; 31 digits, 33 digits or a "g" among them give null.
    /// </summary>
    [Theory]
    [InlineData("3F9A1C07B2E84D65A0C1F3E29B7D4C58", "3f84cce6509fa1ba8ae17ad3f9e0b6a2")]
    [InlineData(" 3f9a-1c07-b2e8-4d65-a0c1-f3e2-9b7d-4c58\n", "3f84cce6509fa1ba8ae17ad3f9e0b6a2")]
    [InlineData("3f9a1c07b2e84d65a0c1f3e29b7d4c5", null)]
    [InlineData("3f84cce6509fa1ba8ae17ad3f9e0b6a20", null)]
    [InlineData("3f9a1c07b2e84d65a0c1f3e29b7d4c5g", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void An_account_code_reads_as_typed_or_pasted_and_nothing_else(
        string? typed,
        string? code
    ) => Assert.Equal(code, AccountCode.Normalise(typed));

    /// <summary>
    /// A record is four fields: id, number, flag and time. Nine fields make two records and a stray
    /// "c" that is ignored. "fifty" costs only its own record, while "TRUE" still reads as a flag.
    /// </summary>
    [Theory]
    [InlineData("a,50,False,2026 03 01 12 00 00,b,100,True,2026 03 02 08 30 00", 2, "")]
    [InlineData("a,50,False,2026 03 01 12 00 00,b,100,True,2026 03 02 08 30 00,c", 2, "")]
    [InlineData("a,fifty,False,2026 03 01 12 00 00,b,100,TRUE,2026 03 02 08 30 00", 1, "b")]
    [InlineData("a,50,False,01/03/2026", 0, "")]
    [InlineData("", 0, "")]
    public void The_achievement_text_keeps_every_whole_record_that_reads(
        string text,
        int count,
        string only
    )
    {
        var problems = new List<string>();
        var records = AchievementText.Parse(text, problems);
        Assert.Equal(count, records.Count);
        if (only.Length > 0)
            Assert.Equal(only, Assert.Single(records).Id);
        // Each whole record that fails must leave one problem. With "fifty" there are 8 fields, so
        // 8 / 4 - 1 = 1; with 9 fields integer division gives 2 - 2 = 0. Empty text splits into
        // one field, and 1 / 4 is 0.
        Assert.Equal(text.Split(',').Length / 4 - count, problems.Count);
    }

    /// <summary>
    /// A dot inside a name is fine, but "..", either kind of slash and the empty name are refused.
    /// </summary>
    [Theory]
    [InlineData("slot_1", true)]
    [InlineData("save.v2", true)]
    [InlineData("..", false)]
    [InlineData("../Ver_0", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("", false)]
    public void Outside_names_are_plain_names_or_refused(string name, bool valid) =>
        Assert.Equal(valid, SlotName.IsValid(name));
}
