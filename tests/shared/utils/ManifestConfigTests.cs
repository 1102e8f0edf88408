/*
 * Checks that ManifestConfig accepts a stored file when both its byte count and its signed CRC-32
 * agree with the expected values.
 */
using System.Text;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Utils;

public class ManifestConfigTests
{
    // The standard check value of CRC-32 is 0xCBF43926, whose top bit is set.
    static readonly byte[] Check = Encoding.ASCII.GetBytes("123456789");

    [Fact]
    public void The_checksum_is_the_standard_crc_read_as_a_signed_number()
    {
        Assert.Equal(0, ManifestConfig.crc32([]));
        Assert.Equal(unchecked((int)0xCBF43926), ManifestConfig.crc32(Check));
    }

    /// <summary>
    /// The check value 0xCBF43926 is 3421780262 unsigned, and less 2^32 it is -873187034. The
    /// unsigned form is refused, and so is size 10 for nine bytes.
    /// </summary>
    [Theory]
    [InlineData(-873187034L, 9L, true)]
    [InlineData(3421780262L, 9L, false)]
    [InlineData(-873187034L, 10L, false)]
    public void A_stored_file_matches_only_the_signed_checksum_and_its_own_size(long checksum, long size, bool matches)
    {
        Assert.Equal(matches, ManifestConfig.Matches(Check, checksum, size));
    }
}
