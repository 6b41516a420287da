namespace Zeth.Server.Players;

/// <summary>Stamina comes back a point at a time, up to the level's maximum. Refills may take it beyond that.</summary>
static class Stamina
{
    public static int Maximum(Call call) => call.Profile.LevelRow(call.Backend.Tables).action_point;

    public static void CatchUp(Call call)
    {
        var profile = call.Profile;
        int interval = call.Rules.StaminaSeconds;
        int missing = Math.Max(0, Maximum(call) - profile.stamina);
        int gained = (int)Math.Clamp((call.Now - profile.stamina_heal_time) / interval, 0, missing);
        profile.stamina += gained;
        profile.stamina_heal_time = gained == missing ? call.Now : profile.stamina_heal_time + (long)gained * interval;
    }
}
