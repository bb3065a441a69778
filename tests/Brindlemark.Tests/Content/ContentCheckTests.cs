/*
 * Makes one mistake at a time in a copy of the game's real content and checks that the build
 * reports it at the right place. Each test edits the texts held by WorldContent through Set or
 * Append, and only the later call to Errors writes them out and runs the build steps. The expected
 * ids and messages therefore depend on the real tables, and a change to those can call for a
 * change here.
 */
namespace Brindlemark.Tests;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// The id of the task row that a test appends; the area's CastleStep must name the same id.
    /// </summary>
    private const int TaskId = 99001;

    private readonly WorldContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each case gives the table, row, column, bad value and part of the message. A fault that
    /// involves two rows is expected at the edited cell: ShopSale 1 pointed at shop row 200 is
    /// reported at ShopId, although the message speaks of CostType. Messages write an element as
    /// id,type, so the cell text 40199_4_1 is reported as 40199,4. In the "ids rise" case,
    /// NextLevel would lead from 40103 back down to 40101.
    /// </summary>
    [Theory]
    [InlineData("ElementItem", 40102, "NextLevel", "40103", "is not 2 or more whole numbers")]
    [InlineData("ElementItem", 40103, "NextLevel", "3|40101", "ids rise")]
    [InlineData("ElementItem", 40107, "Wonder", "2", "chain's Type")]
    [InlineData("ElementItem", 40101, "Name", "7", "no text 7")]
    [InlineData("DailyTask", 101, "Message", "Merged", "no such message")]
    [InlineData("DailyTask", 102, "Offer", "4,77", "Task has no row 77")]
    [InlineData("DailyTask", 5, "Target", "8", "can reach")]
    [InlineData("ElementItem", 40101, "UiShow", "nothing", "no picture")]
    [InlineData("ElementOutput", 10102, "OutPut", "70101,1,1,14", "write this element as 70101,7")]
    [InlineData("ElementOutput", 20101, "Score", "4|4", "no field 3")]
    [InlineData("ElementOutput", 10102, "ProduceTime", "0", "between one second")]
    [InlineData("ElementBox", 60101, "AssuranceOutPut", "40199_4_1", "no element 40199,4")]
    [InlineData("ElementCrop", 190101, "ProductTimes", "0", "write -1")]
    [InlineData("ElementPlant", 90103, "RemoveId", "20101", "single production")]
    [InlineData("ElementWonderItem", 80901, "EnergyOutput", "10101", "no field 2")]
    [InlineData("ElementWonderItem", 80901, "EnergyOutput", "10101_50", "spent for nothing")]
    [InlineData("ElementItem", 40106, "Compensation", "-1", "needs a Compensation")]
    [InlineData("ElementBox", 65101, "Product", "600442_80162", "never count as discovered")]
    [InlineData("Shop", 200, "Unlock", "8|10_100101", "never count as discovered")]
    [InlineData("Version008", 1, "Version", "99.0.0", "not newer than the game")]
    [InlineData("Task", 3001, "TaskReward", "16_3", "only currencies")]
    [InlineData("Area", 5, "Points", "0", "never opens")]
    [InlineData("Area", 6, "UserLevel", "99", "top level")]
    [InlineData("Config", 160, "Data", "2|3|20", "positions rising")]
    [InlineData("Config", 157, "Data", "Guaranteed_0_18_0_5", "cannot give kind 18")]
    [InlineData("Area", 3, "Points", "5", "lasting source of wonder points")]
    [InlineData("Config", 155, "Data", "10101_13_1_1_1", "runs out")]
    [InlineData("Task", 3009, "FinishCondition", "1,4,40504,1", "a lasting supply of element 40504,4")]
    [InlineData("ElementProps", 50601, "Level", "1", "never wears out")]
    [InlineData("Config", 163, "DataInt", "100", "needs CostType 4")]
    [InlineData("Shop", 100, "LimitNum", "0", "needs a limit")]
    [InlineData("Shop", 200, "Unlock", "8|4_40199", "no element 40199,4")]
    [InlineData("Shop", 200, "RelationId", "2", "in no tab")]
    [InlineData("Shop", 500, "Unlock", "1|5", "without a tab")]
    [InlineData("ShopSale", 1, "ShopId", "200", "needs CostType 2")]
    [InlineData("EnergyShop", 2, "RefreshTime", "12", "drop at midnight")]
    [InlineData("FloatingObject", 131, "DataString", "4_40103_1|5_50102_1", "pick-ups or plants")]
    [InlineData("GameActivity", 3, "Duration", "24", "must equal RepeatDuration")]
    [InlineData("GameActivity", 6, "StartTime", "login_time", "needs a date")]
    [InlineData("DailyBonusRewards", 2, "Reward", "0_0_10", "cannot be paid")]
    [InlineData("SaleGiftProducts", 101, "Content", "10040_2_1", "only a pass")]
    [InlineData("SurpriseGift", 104, "Data", "2|3", "is not a whole number")]
    [InlineData("ElementBuy", 200301, "ProductNum", "5_50501_2;5_50501_1", "names 50501,5 twice")]
    public void AFaultyCellIsNamedByFileLineAndColumn(string table, int id, string column, string value, string message)
    {
        var line = _content.Set(table, id, column, value);

        // Other errors may accompany the expected one, but file, line, column and message must all
        // match in the same error.
        Assert.Contains(_content.Errors(), error =>
            Path.GetFileName(error.File) == $"{table}.tsv" && error.Row == line && error.Column == column && error.Message.Contains(message));
    }

    /// <summary>
    /// A part such as 1,4,40105,20 asks for 20 of element 40105,4, and '|' joins several parts. A
    /// null message means that the task is possible and must cause no error in the two tables
    /// looked at. In the last case the task's own lock waits for area 3, the very area it is meant
    /// to open.
    /// </summary>
    [Theory]
    [InlineData("1,4,40103,2|3,1", "0", null)]
    [InlineData("1,4,40502,1", "0", "1 of element 40502,4 cannot be had before area 3 opens")]
    [InlineData("1,4,40105,20", "0", "20 of element 40105,4")]
    [InlineData("3,500", "0", "500 tools")]
    [InlineData("3,1", "3|3", "cannot start before this area is open")]
    public void ATaskThatGatesAnAreaMustBePossibleBeforeIt(string parts, string lockCondition, string? message)
    {
        // The cells are parted by spaces for reading and turned into tabs below, so no cell here
        // may contain a space.
        var task = $"{TaskId} icon_tool 640001 640001 {parts} {lockCondition} -1 -1 -1 0_1 -1 profile_john -1 0";
        _content.Append("tables/Task.tsv", task.Replace(' ', '\t'));
        // This makes the new task the gate of area 3; without it the rule about gating tasks would
        // not apply to the row.
        _content.Set("Area", 3, "CastleStep", $"{TaskId}");

        var errors = _content.Errors().Where(error => Path.GetFileName(error.File) is "Task.tsv" or "Area.tsv");

        if (message is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.Contains(errors, error => error.Message.Contains(message));
        }
    }

    [Fact]
    public void AnElementThatNothingGivesCannotBeInTheBook()
    {
        _content.Set("ElementWonderItem", 81003, "Upgradetarget", "80905");

        var error = Assert.Single(_content.Errors());

        // The error is expected at DiscoverIf, not at the edited Upgradetarget cell: the edit is
        // valid in itself but takes away the source of another element.
        Assert.Equal(("ElementWonderItem.tsv", "DiscoverIf"), (Path.GetFileName(error.File), error.Column));
    }
}
