/*
 * Checks which login bonus lines are returned for a day, and in what order.
 */
using Zeth.Game.MasterData.Rewards;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Rewards;

public class LoginBonusTextTests
{
    [Theory]
    [InlineData(1, 2, "third day")]
    [InlineData(1, 1, "hello|take this")]
    [InlineData(1, -1, "hello|take this")]
    [InlineData(3, 1, "")]
    public void A_day_without_lines_borrows_those_of_the_first_day(int bonus, int step, string lines)
    {
        // Bonus 1 has no step 1, so it gets both step 0 lines in table order, and not the step 1
        // line of bonus 2. Bonus 3 has no rows and gets nothing.
        var texts = Table<LoginBonusTextMasterTable>(
            "bonus_type,step,text",
            "1,0,hello",
            "2,1,other bonus",
            "1,2,third day",
            "1,0,take this"
        );
        Assert.Equal(lines, string.Join('|', texts.Get(bonus, step).Select(line => line.text)));
    }
}
