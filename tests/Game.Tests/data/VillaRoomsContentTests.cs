using NarrativeTool;

namespace Game.Tests;

/// <summary>The villa's rooms, by room index, in their pictures, their task file and their story.</summary>
public class VillaRoomsContentTests : ProgressTestBase
{
    [Fact]
    public void EachRoomShowsThePictureItsTasksAndItsStoryAreAbout()
    {
        Boot();
        var season = GlobalConstantAssetBundle.DownloadedSeason;
        var tasks = RoomReadDataHandler.Instance!;
        var story = new ReadDataHandler().narrativeData!.seasons[season].rooms;
        var previousEnd = tasks.GetRoomPropertyData(season - 1, GlobalConstants.ROOMSINSEASONS[season - 1] - 1)![0].EndFlipValue;
        foreach (var (room, name) in GlobalConstantAssetBundle.DownloadedRooms.Index())
        {
            var picture = RoomStage.Description(name)!;
            Assert.Equal(picture.tasks.Length, tasks.GetRoomReadData(season, room)!.Length);

            // The rooms' progress ranges follow on from one another in the order the rooms are played.
            var range = tasks.GetRoomPropertyData(season, room)![0];
            Assert.Equal(previousEnd, range.StartFlipValue);
            previousEnd = range.EndFlipValue;

            var spoken = string.Join(" ", story[room].roomIntroNodes.Select(node => Localization.Get(node.dialogue))).ToLowerInvariant();
            Assert.Contains(Localization.Get("room." + name).ToLowerInvariant(), spoken, StringComparison.Ordinal);
        }

        // The file lists its rooms in that order too, so that it reads as the rooms are seen.
        var file = ConfigFile.ReadBuiltIn(ConfigFile.Of(EFile.SEASONTWOTASKDATA).Path);
        var positions = ConfigFile.Of(EFile.SEASONTWOTASKDATA).RequiredKeys.Select(key => file.IndexOf('"' + key + '"', StringComparison.Ordinal)).ToList();
        Assert.Equal(positions.Order(), positions);
    }
}
