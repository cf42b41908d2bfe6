/*
 * Builds tables in a temporary workspace and compares the output text with ciphertext made
 * independently by OpenSSL, so an error shared by an encoder and its decoder cannot hide. The
 * constructor copies in the cipher list and writes the keys, both of which must be there before a
 * build; individual tests then rewrite the keys to see what is rebuilt or refused.
 */
namespace MoxGame.Pack.Tests;

public sealed class TableCipherTests : IDisposable
{
    /// <summary>
    /// Takes 27 bytes in UTF-8, so either cipher pads it to 32: 44 characters as Base64 for AES, 64
    /// as hex for DES.
    /// </summary>
    private const string Table = """{"名":"农场","level":12}""";

    // Made with `openssl enc -aes-192-ecb` and `openssl enc -des-cbc`.
    private const string Aes = "xJQ99HxMrcxHFmm1kMwrTeSOdRCFvq9m5IuYsPRvP+w=";
    private const string Des = "59759A12B93ABC8CAF08D884A62EF165E3A3E7D480C85CF2A3F4854BFDF3640F";
    private const string CustomDes = "9B6F31D89BA6761DE767CA210C6D4B97D34C9A9539AD7DADF22D69F80783A8CC";
    /// <summary>
    /// DES runs over the Base64 text of the AES layer, not its raw bytes: 44 characters pad to 48
    /// bytes, hence 96 hex digits.
    /// </summary>
    private const string AesThenDes =
        "B24C47669C7ED2E0A79E19497BAF1AC67D21B4EA219F1C7714644A6E7A2C911562372A1D4718D22FA4FF9D9406021195";

    private readonly Workspace _work = new();

    public TableCipherTests()
    {
        _work.Write("ciphers.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "ciphers.json")));
        WriteKeys(customKey: "Pk4Zr9Tw");
    }

    public void Dispose() => _work.Dispose();

    [Theory]
    [InlineData("Data/GameData/Level", AesThenDes)]
    [InlineData("Data/GameData/GuideMsg", AesThenDes)]
    [InlineData("Data/ID/SettingIDCfg", AesThenDes)]
    [InlineData("Data/GameData/task", Aes)]
    [InlineData("GameConfigSimulation", Des)]
    [InlineData("Simulation_Pop", CustomDes)]
    [InlineData("Data/Unlisted", Table)]
    public void A_table_gets_the_layers_that_its_reader_removes(string table, string expected)
    {
        _work.Write($"tables/{table}.json", Table);

        Assert.Empty(_work.Build().Errors);
        Assert.Equal(expected, File.ReadAllText(_work.Output($"resources/{table}.txt")));
    }

    [Fact]
    public void A_new_key_rebuilds_the_tables_that_use_it()
    {
        _work.Write("tables/Simulation_Pop.json", Table);
        _work.Write("tables/GameConfigSimulation.json", Table);
        _work.Build();

        // The custom key now equals the data key, so the rebuilt table must match the constant
        // made with the data key.
        WriteKeys(customKey: "Mx7Fq2Lp");

        // The other table uses the unchanged data key and must not be rebuilt.
        Assert.Equal(["resources/Simulation_Pop.txt", "settings.json"], _work.Build().Built);
        Assert.Equal(Des, File.ReadAllText(_work.Output("resources/Simulation_Pop.txt")));
    }

    [Fact]
    public void A_bad_key_is_an_error_in_the_settings()
    {
        // Five characters cannot form a DES key, which takes eight bytes.
        WriteKeys(customKey: "short");

        var error = Assert.Single(_work.Build().Errors);

        Assert.Equal(_work.Source("settings.json"), error.File);
        Assert.Contains("keys.desCustomKey", error.Message);
    }

    private void WriteKeys(string customKey) => _work.Write("settings.json", $$"""
        {
          "keys": {
            "desDataKey": "Mx7Fq2Lp",
            "desCustomKey": "{{customKey}}",
            "aesDataKey": "9c2e7b41d6a84f03b5e1c8a7f2d94b60"
          }
        }
        """);
}
