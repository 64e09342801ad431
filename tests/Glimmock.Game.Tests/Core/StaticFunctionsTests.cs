/*
 * Pins the exact text form of three digest helpers against known digests: letter case, separators
 * and the encoding applied before hashing.
 */
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class StaticFunctionsTests
{
    [Theory]
    [InlineData("", "D4-1D-8C-D9-8F-00-B2-04-E9-80-09-98-EC-F8-42-7E")]
    [InlineData("abc", "90-01-50-98-3C-D2-4F-B0-D6-96-3F-7D-28-E1-7F-72")]
    public void md5_is_upper_case_pairs_joined_by_hyphens(string text, string expected)
        => Assert.Equal(expected, StaticFunctions.md5(text));

    /// <summary>
    /// ASCII encoding turns é into a question mark, so both inputs become the same three bytes and
    /// share one hash.
    /// </summary>
    [Fact]
    public void md5_hashes_characters_outside_ascii_as_question_marks()
        => Assert.Equal(StaticFunctions.md5("a?b"), StaticFunctions.md5("aéb"));

    [Fact]
    public void Sha1Sum2_uses_the_same_hyphenated_form()
        => Assert.Equal("A9-99-3E-36-47-06-81-6A-BA-3E-25-71-78-50-C2-6C-9C-D0-D8-9D", StaticFunctions.Sha1Sum2("abc"));

    /// <summary>
    /// The é row tells UTF-8 from ASCII; "abc" has the same bytes in both.
    /// </summary>
    [Theory]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void sha256_is_64_lower_case_digits_over_utf8(string text, string expected)
        => Assert.Equal(expected, StaticFunctions.sha256(text));
}
