/*
 * Checks how LevelDescription.Parse turns the two strings of a LevelDataStruct into ordered groups
 * and areas, and that it throws a FormatException on malformed text.
 */
namespace Vitrail.Game.Tests.Painting;

public class LevelDescriptionTests
{
    private const string ThreeAreas = "r:0:10,80,40,52:12.8:25,66;r:1:50,90,70,60:9:60,75;r:2:5,30,20,10:7.5:12,20";

    [Fact]
    public void GroupsLandInOrderAndAnAreaBelongsToExactlyOneOrIsLeftOut()
    {
        // Both groups name area 0, which stays with group 2, written first, so group 1 keeps just
        // area 2. Area 1 is in no group and drops out; the size 12.8 is cut to 12.
        var description = LevelDescription.Parse(new LevelDataStruct { indices = "2:00a0ff:0;1:ff0000:0,2", regions = ThreeAreas });
        Assert.Equal([[2], [0]], description.Groups.Select(group => group.Regions.Keys.ToArray()));
        Assert.Equal([0, 2], description.Areas.Keys);
        var area = description.Areas[0].Source;
        Assert.Equal((10, 80, 40, 52, 12, 25, 66), (area.XMin, area.YMax, area.XMax, area.YMin, area.FontSize, area.NumberX, area.NumberY));
    }

    [Theory]
    [InlineData("1:ff0000", ThreeAreas)]
    [InlineData("1:ff0000:0;3:ff0000:1", ThreeAreas)]
    [InlineData("1:ff0000:7", ThreeAreas)]
    [InlineData("1:ff0000:0", "r:0:1,2,3:9:1,1")]
    [InlineData("1:ff0000:0", "r:0:1,2,3,4:NaN:1,1")]
    [InlineData(null, null)]
    public void AMalformedDescriptionIsRefused(string? indices, string? regions) =>
        Assert.Throws<FormatException>(() => LevelDescription.Parse(new LevelDataStruct { indices = indices, regions = regions }));
}
