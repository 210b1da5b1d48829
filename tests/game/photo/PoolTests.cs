/*
 * Checks how the picture pools of sides A and B are filled, how pictures leave them, and how a
 * choice of six is composed from them. The boot level picks the side: level 2 fills pool A alone,
 * while level 20 works on pool B. Pictures leave a pool by being swapped away with `Repick` or won
 * with `CollectPhoto`, and `CheckPhotoEnough` decides whether the rest suffices for a choice.
 * Several tests kill the game halfway, so their later assertions depend on what was stored. The
 * last two call `PhotoChoiceComposer` directly with prepared photos.
 */
using static Arrow.PictureSign;
using static Arrow.ZorvSystemLanguagePic;

namespace Arrow.Tests;

public sealed class PoolTests : PhotoTest
{
    [Fact]
    public void A_quota_takes_its_own_sign_and_region_first()
    {
        Game.Boot(level: 2);

        // `CountBy` yields its keys in order of first appearance, so this fixes the order of the
        // groups as well as their sizes. The sizes add up to 18 pictures, 12 of them with the sign
        // Minus.
        Assert.Equal(
            [
                (Minus, EuropeAmerica, 1, 6), (Minus, Asia, 2, 4),
                (Plus, EuropeAmerica, 1, 3), (Plus, Asia, 2, 3), (Minus, Asia, 4, 2),
            ],
            Choice.CachePicturePoolA.CountBy(it => (it.Sign, it.PhotoRegion, it.Priority))
                .Select(run => (run.Key.Sign, run.Key.PhotoRegion, run.Key.Priority, run.Value)));
        Assert.True(Choice.isLoadAll);
        Assert.Empty(Choice.CachePicturePoolB);
    }

    [Fact]
    public void Side_B_is_fetched_ahead_and_takes_over_with_a_new_choice()
    {
        Game.Boot(level: 6).OpenChoice();
        var preloaded = Choice.CachePicturePoolB.Select(photo => photo.Id).ToHashSet();
        // The ids are in a set, so a count of 20 also proves that none is repeated.
        Assert.Equal(20, preloaded.Count);

        Game.Restart(killed: true);
        Game.Boot(level: 11);

        Assert.False(Choice.HaveCache());
        Assert.Equal(preloaded, Collection.MainDataList.Select(photo => photo.Id).ToHashSet());
    }

    [Fact]
    public void Downloads_cut_off_by_a_kill_finish_in_the_next_run()
    {
        Server.PicturesLeft = 0;
        Game.Boot(level: SideBLevel);
        Assert.Contains(Choice.CachePicturePoolB, photo => !photo.IsResExistImage());

        Game.Quit();
        // The server is opened again only after the quit, so that the pictures arrive in the next
        // run.
        Server.PicturesLeft = int.MaxValue;
        KillAndBoot();

        Game.WaitUntil(() => Choice.CachePicturePoolB.TrueForAll(it => it.DownLoadState == PhotoDownState.Completed));
    }

    [Fact]
    public void A_packaged_picture_counts_in_the_check_that_takes_it_into_the_pool()
    {
        Game.Boot(level: SideBLevel);
        // `Repick` takes the photo out of the pool, so the loop runs over the separate list that
        // `FindAll` returns; enumerating the pool itself would throw once it changed.
        foreach (var photo in Choice.CachePicturePoolB.FindAll(photo => !photo.IsPluse())) photo.Repick();
        Choice.SetSignNum(Minus, -3);

        // Nothing runs the game forward before this single call, so a picture that first had to be
        // downloaded could not make it true.
        Assert.True(Choice.CheckPhotoEnough());
    }

    [Fact]
    public void The_check_waits_for_just_the_pictures_it_needs_and_asks_for_failed_ones_again()
    {
        Server.PicturesLeft = 0;
        Game.Boot(level: SideBLevel).FillAlbum(18);

        Assert.False(Choice.CheckPhotoEnough());
        var awaited = Assert.Single(Choice.CurDownloadLockList);
        Game.WaitUntil(() => awaited.DownLoadState == PhotoDownState.Failed);

        Server.PicturesLeft = int.MaxValue;
        // The check is itself the polled condition: calling it again is what requests the failed
        // picture once more, and a later call sees it arrived.
        Game.WaitUntil(Choice.CheckPhotoEnough);
    }

    // At level 2 every table of side A has been taken into the pool.
    [Theory]
    [InlineData(2, 1, 0, true)]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, 1, 2, true)]
    public void Once_the_tables_run_out_pictures_on_their_way_and_owned_ones_make_up_the_free_row(
        int atHand, int onTheirWay, int owned, bool isEnough)
    {
        Game.Boot(level: 2);
        var free = Choice.CachePicturePoolA.FindAll(photo => !photo.IsPluse());
        foreach (var photo in free.Skip(atHand).Take(onTheirWay))
        {
            // A path with no file behind it, together with the state below, makes the picture
            // count as on its way and not as at hand.
            photo.FilePath = "MainLevel/Photo/not_arrived.jpg";
            photo.DownLoadState = PhotoDownState.Downloading;
        }

        foreach (var photo in free.Skip(atHand + onTheirWay).Take(owned)) photo.CollectPhoto(isSave: false);
        // Removes the free pictures beyond the first two groups, owned ones included, so the pool
        // keeps just those at hand and on their way.
        Choice.CachePicturePoolA.RemoveAll(photo => free.Skip(atHand + onTheirWay).Contains(photo));

        Assert.True(Choice.isLoadAll);
        // The free row needs three pictures: 2 at hand and 1 on its way pass, 1 on its way alone
        // fails, and 1 on its way with 2 owned passes.
        Assert.Equal(isEnough, Choice.CheckPhotoEnough());
        Assert.Equal(onTheirWay, Choice.CurDownloadLockList.Count);
    }

    [Theory]
    [InlineData(PicturePosIndex.TopRight, Plus, -1, 0)]
    [InlineData(PicturePosIndex.BottomLeft, Minus, 0, -1)]
    public void Taking_a_picture_makes_room_in_the_quota_of_its_row_whatever_its_own_sign(
        PicturePosIndex slot, PictureSign sign, int minus, int plus)
    {
        Game.Boot(level: SideBLevel);
        var before = Quotas();

        // The sign and the slot disagree on purpose. A Plus picture put at the top right lowers
        // the Minus quota by one, and a Minus picture put at the bottom left lowers the Plus
        // quota.
        Choice.Choose(Choice.CachePicturePoolB.First(photo => photo.Sign == sign), slot);

        Assert.Equal((before.Minus + minus, before.Plus + plus), Quotas());

        static (int Minus, int Plus) Quotas()
        {
            var stored = ZorvGameEntryBase.Setting.GetString("Save_SelectPhoto_FailData", "");
            var quotas = RecordJson.FromJson<SelectLocalCache>(stored)!;
            return (quotas.Minus, quotas.Plus);
        }
    }

    [Fact]
    public void A_picture_chosen_before_a_restart_leaves_its_pool_when_won()
    {
        var chosen = Game.Boot(level: SideBLevel).OpenChoice().TakeFreePicture();
        KillAndBoot();
        // The stored choice carries its own copy of the photo record, so winning it has to remove
        // the pool's record by id and not by reference.
        Choice.HaveSelectData()!.CollectPhoto();

        Assert.DoesNotContain(Collection.MainDataList, photo => photo.Id == chosen.Id);
        Assert.Equal(chosen.Id, Assert.Single(Collection.AlbumDataList).Id);
    }

    [Fact]
    public void A_picture_swapped_away_moves_back_a_pool_each_time()
    {
        Game.Boot(level: SideBLevel);
        var (once, twice) = (Choice.CachePicturePoolB[0], Choice.CachePicturePoolB[1]);
        once.Repick();
        twice.Repick();
        twice.Repick();
        KillAndBoot();

        // The number of swaps decides both the pool and the priority: one swap gives the first
        // repick pool and 7, two give the second and 8.
        Assert.Equal([(once.Id, 7)], Choice.RepickPicturePoolOne.Select(it => (it.Id, it.Priority)));
        Assert.Equal([(twice.Id, 8)], Choice.RepickPicturePoolTwo.Select(it => (it.Id, it.Priority)));
        Assert.Equal(18, Choice.CachePicturePoolB.Count);
    }

    // A letter is a picture: f and p are fresh free and premium ones, F and P ones that were swapped away.
    [Theory]
    [InlineData("fffppp", "ffppfp")]
    [InlineData("ffffffFP", "ffffff")]
    [InlineData("fppppp", "fppppp")]
    [InlineData("ppFFFP", "FFppFP")]
    [InlineData("ffFPPP", "ffPPFP")]
    [InlineData("fp", "fp----")]
    public void Free_pictures_go_on_top_and_fresh_ones_first(string atHand, string slots)
    {
        Game.Boot(level: SideBLevel);
        var unused = Choice.CachePicturePoolB.ToList();
        var photos = atHand.Select(Make).ToList();

        // Slots are not numbered row by row: the top row is 0, 1 and 4, the bottom row 2, 3 and 5.
        // So "fffppp" becomes "ffppfp". When free pictures run short, premium ones fill the top
        // too, as in "fppppp".
        var choice = PhotoChoiceComposer.Compose(
            6, photos.FindAll(it => it.RepickNum == 0), photos.FindAll(it => it.RepickNum == 1), lastResort: []);

        // An id of 0 marks a slot left empty; other ids are traced back to the letter that made
        // the photo.
        var kinds = choice.Select(id => id == 0 ? '-' : atHand[photos.FindIndex(it => it.Id == id)]);
        Assert.Equal(slots, string.Concat(kinds));
        Assert.Distinct(choice.Where(id => id > 0));

        ZorvPhotoData Make(char kind)
        {
            var photo = unused.First(photo => photo.IsPluse() == (kind is 'p' or 'P'));
            // Taking the photo out of `unused` gives every letter a picture of its own, which the
            // check for distinct ids relies on.
            unused.Remove(photo);
            photo.DownLoadState = PhotoDownState.Completed;
            photo.RepickNum = char.IsUpper(kind) ? 1 : 0;
            return photo;
        }
    }

    [Fact]
    public void A_draw_takes_the_lowest_priority_whole_and_any_of_the_next()
    {
        Game.Boot(level: SideBLevel);
        int[] priorities = [2, 2, 1, 2, 2, 3];
        // This query is lazy too, so each draw gets newly made photos; that is why the results are
        // compared by id.
        var photos = priorities.Select((priority, id) => new ZorvPhotoData { Id = id, Priority = priority });

        var draws = Enumerable.Range(0, 40)
            .Select(_ => PhotoChoiceComposer.PickByPriorityRandom(photos, 2, excludeIds: [0]))
            .ToList();

        // Id 2 alone has priority 1 and comes first. The second place goes to 1, 3 or 4, which
        // share priority 2, as 0 is excluded and 5 has priority 3. With even chances, 40 draws
        // would miss one of the three less than once in a million runs.
        Assert.All(draws, draw => Assert.Equal(2, draw[0].Id));
        Assert.Equal([1, 3, 4], draws.Select(draw => draw[1].Id).Distinct().Order());
    }
}
