using Npgsql;
using Zeth.Server.Storage;

namespace Zeth.Server.Tests.Storage;

public sealed class PostgresAddressTests
{
    [Theory]
    [InlineData("postgresql://zeth@db.example:6543/world", "zeth", "db.example", 6543, "world")]
    [InlineData("postgres://db.example/world", null, "db.example", 5432, "world")]
    public void An_address_names_user_host_port_and_database(
        string address,
        string? user,
        string host,
        int port,
        string name
    )
    {
        var settings = new NpgsqlConnectionStringBuilder(PostgresAddress.Parse(address));
        Assert.Equal((user, host, port, name), (settings.Username, settings.Host, settings.Port, settings.Database));
        Assert.Null(settings.Password);
    }

    [Theory]
    [InlineData("postgresql://zeth:secret@db.example/world", "holds no password")]
    [InlineData("postgresql://zeth@db.example/", "has the form")]
    [InlineData("postgresql://zeth@db.example/world?password=secret", "has the form")]
    [InlineData("mysql://zeth@db.example/world", "has the form")]
    [InlineData("db.example/world", "has the form")]
    public void An_address_with_a_password_or_of_another_form_is_refused_without_repeating_it(
        string address,
        string why
    )
    {
        var refusal = Assert.Throws<ServerException>(() => PostgresAddress.Parse(address));
        Assert.Contains(why, refusal.Message);
        Assert.DoesNotContain("secret", refusal.Message);
    }
}
