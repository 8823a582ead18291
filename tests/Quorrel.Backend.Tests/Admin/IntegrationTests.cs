/*
 * Checks, without signing in, that the integration list gives this backend under two names and
 * that the address service returns the caller's address.
 */
namespace Quorrel.Backend.Tests.Admin;

public class IntegrationTests
{
    [Fact]
    public async Task The_integration_list_names_this_backend_as_itself_and_as_a_demo_and_the_address_service_tells_the_callers_to_anyone()
    {
        await using var backend = await TestBackend.Start();
        using var anonymous = backend.Client();

        var list = System.Text.Json.Nodes.JsonNode.Parse(await anonymous.GetStringAsync("/ci/json"))!.AsArray();

        Assert.Equal(["local", "local-demo"], list.Select(entry => (string)entry!["name"]!));
        // GetLeftPart keeps scheme, host and port without a path, so both entries must point to
        // where this client connected.
        Assert.All(list, entry => Assert.Equal(anonymous.BaseAddress!.GetLeftPart(UriPartial.Authority), (string)entry!["web"]!));
        Assert.Equal("127.0.0.1", await anonymous.GetStringAsync("/ip"));
    }
}
