namespace Vitrail.Engine.Tests.Widgets;

public class ImageFitTests
{
    [Theory]
    [InlineData(true, false, 100, 300)] // to the width, past the bottom
    [InlineData(false, true, 50, 150)] // to the height, narrower than the room
    [InlineData(true, true, 100, 300)] // covers: the room is the wider, so the width decides
    [InlineData(false, false, 20, 60)] // left as it is
    public void A_tall_image_fits_a_room_by_the_sides_it_is_asked_to(bool fitWidth, bool fitHeight, float width, float height) =>
        Assert.Equal(new Vector2(width, height), CompAutoImageFit.Fit(new Vector2(100, 150), new Vector2(20, 60), fitWidth, fitHeight));

    [Theory]
    [InlineData(300, 100, 300, 150)] // a room wider than the image: a cover takes its width, a contain its height
    [InlineData(100, 300, 600, 300)]
    public void Cover_fills_the_room_and_contain_stays_within_it(float roomWidth, float roomHeight, float coverWidth, float coverHeight)
    {
        var (room, natural) = (new Vector2(roomWidth, roomHeight), new Vector2(40, 20));
        var (cover, contain) = (CompAutoImageFit.Cover(room, natural), CompAutoImageFit.Contain(room, natural));
        Assert.Equal(new Vector2(coverWidth, coverHeight), cover);
        Assert.True(contain.X <= room.X && contain.Y <= room.Y && (contain.X == room.X || contain.Y == room.Y), $"{contain}");
        Assert.Equal(2, contain.X / contain.Y, 0.001f);
    }
}
