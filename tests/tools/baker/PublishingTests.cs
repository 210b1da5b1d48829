/*
 * Tests the way from a bake to a game in the field. Publisher turns baked output into a folder
 * tree, which the first test serves over HTTP and follows as a client does, from the version file
 * to an updated table. The next two publish repeatedly into one folder to test the rules for
 * resource numbers and rollbacks, so the order of their calls matters. The last one decrypts baked
 * media with a separate tool to prove that the format is a common one.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pellory.Baker;
using Pellory.Runtime;

namespace Pellory.Tools.Tests;

public sealed class PublishingTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Android", false)]
    [InlineData("Windows", false)]
    [InlineData("Android", true)] // every file uploaded gzipped, as CDNs and object stores serve them
    public async Task A_published_tree_behind_a_static_server_leads_a_game_to_the_new_table(
        string platform, bool isGzipped)
    {
        // Exactly one of the two servers exists. The address has to be known before publishing,
        // because the published files contain it. The loopback server has its folder from the
        // start, while nginx is given the tree once it is complete.
        using var loopback = isGzipped ? null : new LoopbackServer(content["www"]);
        using var nginx = isGzipped ? new NginxServer() : null;
        var address = loopback?.Address ?? nginx!.Address;
        content.SetResourceVersion(7);
        content.Write("tables/Prices.table", "@ Id int\n42");
        content.Write("settings/release/server.json", """{ "config": { "a2b": 5 } }""");
        content.Bake().EnsureSuccess();
        Publisher.Publish(content.Options, content["www/game"], new Uri($"{address}/game/"));
        nginx?.Serve(content["www"]);

        using var run = new TestRuntime();
        var client = Http.Client;
        // The path spells version 1.2.3 with underscores. The file is JSON in Base64, and its
        // CheckVersionUrl leads to the next file, so a wrong address in the chain fails here.
        var encoded = await client.GetStringAsync($"{address}/game/version_1_2_3/app_version_info.txt");
        var configuration = JsonNode.Parse(Convert.FromBase64String(encoded))!;
        var release = configuration["release"]!;
        var version = JsonNode.Parse(await client.GetStringAsync((string)release["CheckVersionUrl"]!))!;
        Assert.Equal(5, (int)configuration["config"]!["a2b"]!);
        // The content does not matter here: GetStringAsync throws if the server answers with an
        // error status.
        await client.GetStringAsync($"{release["ResourceUrl"]}/ResoucesConfig.json");

        var resources = AppRuntime.Require<ResourceComponent>();
        // With resource version 7 the last folders are 1_2_3_7 and the platform.
        resources.UpdatePrefix = $"{version["GameUpdateUrl"]}/1_2_3_{version["InternalResourceVersion"]}/{platform}";
        var seal = new VersionListSeal(
            Number("Length"), Number("HashCode"), Number("ZipLength"), Number("ZipHashCode"));
        var isWhole = false;
        // The steps depend on each other: first the version list, then the check against it, then
        // the update of the Base group. They finish in callbacks, so the runtime is stepped below
        // until the last one reports success.
        resources.UpdateVersionList(seal, new(
            _ => resources.CheckResources(_ => resources.UpdateResources("Base", (_, ok) => isWhole = ok)),
            (_, error) => Assert.Fail(error)));
        run.StepUntil(() => isWhole);

        // The record is its length, 1, followed by the Id, 42.
        Assert.Equal([1, 42], Stage.Assets.ReadBytes(Bake.AssetPath("DataTables/Bytes/Prices.bytes")));

        // The check covers the nginx case only, since without nginx the list is empty. It shows
        // which agent and which encodings the client sent.
        Assert.All(nginx?.Requests ?? [], line => Assert.EndsWith("|Test/1.0.0|gzip, deflate, br", line));

        int Number(string name) => (int)version[$"VersionList{name}"]!;
    }

    [Fact]
    public void Changed_resources_are_not_published_under_a_number_that_games_already_have()
    {
        // The argument is a cell of the table and not the resource version, which stays at 1 until
        // it is raised below.
        void Publish(int id)
        {
            content.Write("tables/Prices.table", $"@ Id int\n{id}");
            content.Bake().EnsureSuccess();
            Publisher.Publish(content.Options, content["www"], new Uri("https://example.com"));
        }

        Publish(1);
        // Publishing the same content again under its number is allowed. Only changed content is
        // refused.
        Publish(1);
        Assert.Contains("Raise the number", Assert.Throws<ContentException>(() => Publish(2)).Reason);

        content.SetResourceVersion(2);
        Publish(2);
        // Number 1 keeps its folder beside number 2, and the refused attempt has not added one.
        Assert.Equal(2, Directory.GetDirectories(content["www/resources"]).Length);
    }

    [Fact]
    public void An_older_version_is_served_again_only_as_a_rollback_that_names_what_players_lose()
    {
        // The version is also the table's cell, so each version has its own bytes, and baking
        // version 1 again gives what was first published. Only version 2 has the picture, which a
        // rollback therefore loses.
        Publication Publish(int version, bool rollback = false)
        {
            content.SetResourceVersion(version);
            content.Write("tables/Prices.table", $"@ Id int\n{version}");
            content.Bake(version == 2 ? [new OnePicture()] : []).EnsureSuccess();
            return Publisher.Publish(content.Options, content["www"], new Uri("https://example.com"), rollback);
        }

        string Served() => File.ReadAllText(content["www/version_1_2_3/version.json"]);

        Publish(1);
        Assert.Equal("", Publish(2).Loss);
        var refusal = Assert.Throws<ContentException>(() => Publish(1));
        Assert.Contains("--rollback", refusal.Reason);
        // The refusal must leave the served version as it was.
        Assert.Contains("\"InternalResourceVersion\":2", Served());

        var loss = Publish(1, rollback: true).Loss;
        Assert.Contains("\"InternalResourceVersion\":1", Served());
        Assert.Contains("from version 2 to 1", loss);
        // The changed cell is in both the binary and the text form of the table, which makes two
        // files.
        Assert.Contains($"2 resource files ({Bake.AssetPath("DataTables/Bytes/Prices.bytes")}, ", loss);
        Assert.Contains("1 picture or video (Sea/Photo/a.jpg)", loss);
    }

    [Fact]
    public void Media_opens_with_openssl_and_the_manifest_holds_the_md5_of_the_ciphertext()
    {
        content.Bake(new OnePicture()).EnsureSuccess();
        var file = content["baked/server/media/Sea/Photo/a.jpg"];

        // The 48 derived bytes are the AES-256 key, 32 bytes, followed by the initialization
        // vector, 16 bytes.
        var secret = Rfc2898DeriveBytes.Pbkdf2(
            TestContent.Password, Encoding.UTF8.GetBytes(TestContent.Salt), 10_000, HashAlgorithmName.SHA1, 48);
        string[] arguments =
        [
            "enc", "-d", "-aes-256-cbc", "-in", file,
            "-K", Convert.ToHexString(secret[..32]), "-iv", Convert.ToHexString(secret[32..]),
        ];
        // The test needs an openssl that can be started by name.
        var start = new ProcessStartInfo("openssl", arguments) { RedirectStandardOutput = true };
        using var openssl = Process.Start(start)!;

        Assert.Equal("a picture", openssl.StandardOutput.ReadToEnd());
        var md5 = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(file)));
        Assert.Equal(
            $$"""{"ResourceVersion":"1.2.3","ResourcesList":[{"Name":"Sea/Photo/a.jpg","MD5":"{{md5}}"}]}""",
            File.ReadAllText(content["baked/server/media/ResoucesConfig.json"]));
    }

    private sealed class OnePicture : IBakeStep
    {
        public void Finish(Bake bake) => bake.AddMedia("Sea/Photo/a.jpg", "a picture"u8.ToArray());
    }
}
