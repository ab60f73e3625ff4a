using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The port screens played on the real game with a ship in port, by mouse and by keys: a facility chosen from
/// the building screen's tabs and list by taps, facility stock bought at the point exchange, equipment strengthened at
/// the smithy, and the ship enlarged with its facilities kept; a window reshaped by the player is laid out for its new
/// shape, a hand's balloon under the top bar stays off the bar, and in a landscape window a tall menu screen stands whole
/// below the top bar and its taps still land.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PortScreenPlayTests(ITestOutputHelper output)
{
    GameDriver driver_ = null!;

    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => FormManager.GetInstance().GetTopForm();

    [OwnProcessFact]
    public void ThePortScreensCostAndGrantWhatTheySayByMouseAndKeys()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false }, (driver, _) =>
        {
            driver_ = driver;
            AFacilityIsChosenByTappingItsTabAndItsCell();
            AReshapedWindowIsLaidOutForItsShapeWhetherTheTurnIsFixedOrFree();
            ABalloonOfAHandUnderTheTopBarStaysOffIt();
            InALandscapeWindowAMenuScreenStandsBelowTheTopBarAndAnswersTaps();
            FacilityStockIsBoughtForPoints();
            AMaterialStrengthensTheMainEquipmentForItsPrice();
            TheShipGrowsInPortAndKeepsItsFacilities();
        });
    }

    void Frames(int n = 1) => Assert.True(driver_.Step(n), "the game ended");

    void Press(Key key, int frames = 3)
    {
        driver_.PressKey(key);
        Frames(frames);
    }

    /// <summary>Taps the middle of the touch area that the last drawing registered with this kind and value.</summary>
    void TapArea(int id, int value)
    {
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new Xunit.Sdk.XunitException($"no touch area {id}, {value:x}");
        float ratio = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        driver_.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(4);
    }

    SubForm OpenScreen(SubForm screen)
    {
        ScreenDesk.Push(screen);
        Frames(10);
        Assert.Same(screen, Top);
        return screen;
    }

    void AFacilityIsChosenByTappingItsTabAndItsCell()
    {
        ScreenDesk.Storey(Player.STOREY_IN_UP_MAP);
        Frames(2);
        SubForm build = OpenScreen(new SubForm(SubForm.TYPE_BUILD));
        TapArea(GameView.ID_DLGSEL, GameView.VALUE_BUILDCATEGORY | 1);
        Assert.Equal(1, build.buildCategory_);
        int[] row = build.buildList_[1][0];
        ShipInChipModel model = App.shipInChipModel_[row[1]];
        Assert.True(Pl.GetMoney() >= model.buildCost_);
        // The tab opens with its first card framed, so one tap chooses it.
        Assert.Equal(0, build.select_);
        TapArea(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 0);
        Assert.Same(App.frmGame_, Top);
        Assert.Equal(model.id_, App.frmGame_.buildNo_);
        Assert.Contains(App.frmGame_.state_, new[] { GameForm.STATE_BUILD, GameForm.STATE_BUILD_ROAD });
        Press(Key.X);
        Assert.Equal(GameForm.STATE_MAIN, App.frmGame_.state_);
    }

    /// <summary>The player reshapes the window from portrait: with the turn fixed (the setting's default) or free, the
    /// game takes the window's size and shape at once and its view spans the window, with no strip beside it.</summary>
    void AReshapedWindowIsLaidOutForItsShapeWhetherTheTurnIsFixedOrFree()
    {
        IApplication app = IApplication.GetCurrentApp();
        GameView view = GameView.GetInstance();
        Assert.Equal(0, App.sysSave_.ints![AppData.SYSSAVEI_SCREEN_ORIENTATION]);
        Assert.Equal(ScreenTurn.Portrait, HostPlatform.Current.Orientation);
        foreach (string setting in new[] { "fixed", "free" })
        {
            if (setting == "free") App.frmGame_.SetTouchValue(GameView.VALUE_ORIENTATION, -1);
            foreach ((int w, int h, bool side) in new[] { (800, 720, true), (480, 720, false), (1280, 720, true), (800, 500, true), (480, 720, false) })
            {
                driver_.Resize(w, h);
                Frames(6);
                (int width, int height) = driver_.ScreenSize;
                string where = $"turn {setting}, window {w} x {h}, screen {width} x {height}";
                Assert.True((width, height) == (app.GetWidth(), app.GetHeight()), $"{where}: the game's size is {app.GetWidth()} x {app.GetHeight()}");
                Assert.True(side == app.IsSide(), $"{where}: the game's turn is {app.GetOrientation()}");
                Assert.True((0, width) == (view.GetX(), view.GetWidth()), $"{where}: the view is {view.GetWidth()} wide at {view.GetX()}");
            }
        }
        App.frmGame_.SetTouchValue(GameView.VALUE_ORIENTATION, 0);
        Assert.Equal(ScreenTurn.Portrait, HostPlatform.Current.Orientation);
    }

    /// <summary>A hand aboard whose head stands just under the top bar says something: the foot of its balloon shows in
    /// the view, and the bar over the rest of it stays as it was.</summary>
    void ABalloonOfAHandUnderTheTopBarStaysOffIt()
    {
        driver_.Resize(1280, 720);
        ScreenDesk.Storey(Player.STOREY_IN_UP_MAP);
        Frames(6);
        GameForm game = App.frmGame_;
        GameView view = GameView.GetInstance();
        MapBase storey = Pl.GetCurrentMap();
        Human? hand = null;
        foreach (Vector list in App.humans_)
        {
            for (int i = 0; i < list.Size() && hand == null; i++)
            {
                if (list.ElementAt(i) is Human h && h.map_ == storey && h.crew_ is Character && h.Visible()) hand = h;
            }
        }
        Assert.NotNull(hand);
        Human figure = hand;
        int pixels = driver_.ScreenSize.Width / view.GetGameWidth();
        int[] start = figure.GetDrawPos();
        game.camX_ = start[0] - view.GetGameWidth() / 2;
        // A balloon stands 18 units over the head and is about 16 high: with the head 24 units under the bar, its foot
        // shows in the view and its top reaches into the bar.
        game.camY_ = start[1] - figure.GetHeight()[0] - 24;
        Frames(2);
        int x = GameForm.VIEW_X - game.camX_ + figure.GetDrawPos()[0];
        int head = GameForm.VIEW_Y - game.camY_ + figure.GetDrawPos()[1] - figure.GetHeight()[0];
        Assert.InRange(head, GameForm.VIEW_Y + 20, GameForm.VIEW_Y + 28);
        // Rows of the bar, and the rows of the view between the bar and the balloon's foot, over the hand.
        Rgba[] Rows(int from, int to)
        {
            Rgba[] screen = driver_.ReadScreen(out int width, out _);
            var rows = new List<Rgba>();
            for (int y = from * pixels; y < to * pixels; y++)
            {
                for (int c = (x - 40) * pixels; c < (x + 40) * pixels; c++) rows.Add(screen[y * width + c]);
            }
            return [.. rows];
        }
        (Rgba[] bar, Rgba[] under) = (Rows(0, GameForm.VIEW_Y), Rows(GameForm.VIEW_Y, head - 14));
        figure.SetFukidashi(Balloon.FUKIDASHI_IEGANAI, 400);
        Frames(2);
        int shown = Rows(GameForm.VIEW_Y, head - 14).Zip(under).Count(p => p.First != p.Second);
        int over = Rows(0, GameForm.VIEW_Y).Zip(bar).Count(p => p.First != p.Second);
        Assert.True(shown > 0, $"the balloon over the head at {x}, {head} shows nothing in the view");
        Assert.True(over == 0, $"the balloon over the head at {x}, {head} draws over {over} pixels of the top bar");
        figure.SetFukidashi(-1, 0);
        driver_.Resize(480, 720);
        Frames(6);
    }

    void InALandscapeWindowAMenuScreenStandsBelowTheTopBarAndAnswersTaps()
    {
        driver_.Resize(1280, 720);
        Frames(6);
        GameView view = GameView.GetInstance();
        int top = GameForm.VIEW_Y, bottom = view.GetGameHeight();
        Rgba[] bar = TopBarMiddle();
        SubForm detail = OpenScreen(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, CrewScreenSetUps.People(), 0));
        // The gear window is taller than the room under the bar; its title plate and page arrows stood over the bar.
        Assert.Equal(bar, TopBarMiddle());
        for (int i = 0; i < view.GetComponentLength(); i++)
        {
            TouchComponent area = view.GetComponent(i);
            Assert.True(area.y >= top && area.y + area.height <= bottom + 1, $"touch area {area.id}, {area.value:x} at {area.y}..{area.y + area.height}");
        }
        int page = detail.value1_;
        TapArea(GameView.ID_DLGPAGE, Canvas.KEYID_RIGHT);
        Assert.Equal(page + 1, detail.value1_);
        Press(Key.X, 10);
        Assert.Same(App.frmGame_, Top);
        AFittedListMovesWithTheFinger();
        driver_.Resize(480, 720);
        Frames(6);
    }

    /// <summary>A drag on a fitted list moves it as far on the screen as the finger went, not by the fitted share of it.</summary>
    void AFittedListMovesWithTheFinger()
    {
        const int Travel = 60;
        SubForm build = OpenScreen(new SubForm(SubForm.TYPE_BUILD));
        GameView view = GameView.GetInstance();
        TouchComponent list = FirstArea(GameView.ID_CAMERA);
        Assert.True(list.value >= Travel, $"the build list scrolls {list.value} units");
        float pixels = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        float fitted = view.FitScaleBelow(GameForm.VIEW_Y);
        Assert.True(fitted < 1, "the build screen is fitted");
        (float x, float y) = ((list.x + list.width / 2f) * pixels, (list.y + list.height - 4) * pixels);
        driver_.MouseMove(x, y);
        driver_.MouseDown(x, y);
        Frames();
        // The first step starts the drag; the travel is measured from there. A move reaches the list a frame later.
        driver_.MouseMove(x, y - 4);
        Frames(3);
        float camY = build.camY_;
        for (int i = 1; i <= 6; i++)
        {
            driver_.MouseMove(x, y - 4 - Travel * i / 6f);
            Frames();
        }
        // Held still, so that no glide adds to it; the list's units are the fitted share of the view's.
        Frames(2);
        float moved = (build.camY_ - camY) * fitted * pixels;
        driver_.MouseUp(x, y - 4 - Travel);
        Frames(10);
        Assert.InRange(moved, Travel - pixels, Travel + pixels);
        Press(Key.X, 10);
        Assert.Same(App.frmGame_, Top);
    }

    static TouchComponent FirstArea(int id)
    {
        GameView view = GameView.GetInstance();
        for (int i = 0; i < view.GetComponentLength(); i++)
        {
            if (view.GetComponent(i).id == id) return view.GetComponent(i);
        }
        throw new Xunit.Sdk.XunitException($"no touch area {id}");
    }

    /// <summary>The pixels of the top bar's middle, between the stamina and the money.</summary>
    Rgba[] TopBarMiddle()
    {
        Rgba[] screen = driver_.ReadScreen(out int width, out _);
        var middle = new List<Rgba>();
        int rows = GameForm.VIEW_Y * 3;
        for (int y = 0; y < rows; y++)
        {
            for (int x = width / 2 - 150; x < width / 2 + 150; x++) middle.Add(screen[y * width + x]);
        }
        return [.. middle];
    }

    void FacilityStockIsBoughtForPoints()
    {
        WharfArea lot = PreparedGame.PointExchange();
        SubForm shop = OpenScreen(SubForm.CreateOrvelShop(lot));
        Press(Key.Return);
        Assert.Equal(SubForm.BUILD_STEP_SELECT, shop.processStep_);
        int[] row = shop.buildList_[shop.buildCategory_][0];
        ShipInChipModel model = App.shipInChipModel_[row[1]];
        int stock = model.GetNum();
        int points = Pl.GetOrvelPoint();
        int price = model.GetBuyPoint();
        Press(Key.Return);
        Assert.Equal(SubForm.BUILD_STEP_SELECT_NUM, shop.processStep_);
        Press(Key.DownArrow);
        Press(Key.Return);
        Assert.Equal((stock + 1, points - price), (model.GetNum(), Pl.GetOrvelPoint()));
        Press(Key.X);
        Press(Key.X);
        Assert.Same(App.frmGame_, Top);
    }

    void AMaterialStrengthensTheMainEquipmentForItsPrice()
    {
        SubForm smithy = OpenScreen(new SubForm(SubForm.TYPE_WHARF_SMITH));
        Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SMITH_MAIN_SELECT, smithy.processStep_);
        Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SMITH_SELECT_EQUIP, smithy.processStep_);
        EquipData main = smithy.mainEquip_;
        var row = (object[])smithy.qary1_[smithy.tab_].ElementAt(smithy.focus_);
        var material = (EquipData)row[0];
        int owned = material.GetNum();
        long exp = main.exp_;
        long money = Pl.GetMoney();
        // A smithy of level 20 at the port adds a fifth to what a material gives.
        Pl.wharfShopLv_[WharfBlock.SHOP_TYPE_SMITH] = 20;
        int given = main.GetSmithExp(material);
        long expected = exp + given + given * 20 / 100;
        Press(Key.Return);
        Assert.Equal(1, smithy.ary3_.Size());
        Press(Key.A);
        Assert.Equal(SubForm.WHARF_SMITH_EFFECT, smithy.processStep_);
        Assert.Equal((money - material.GetSmithCost(), owned - 1), (Pl.GetMoney(), material.GetNum()));
        for (int i = 0; i < 400 && smithy.processStep_ == SubForm.WHARF_SMITH_EFFECT; i++) Frames();
        Assert.NotEqual(SubForm.WHARF_SMITH_EFFECT, smithy.processStep_);
        if (!main.IsLvMax()) Assert.Equal(expected, main.exp_);
        Assert.True(main.exp_ > exp || main.IsLvMax(), $"{main.name_} gained no experience");
        while (Top == smithy && smithy.processStep_ != SubForm.WHARF_SMITH_ENTRANCE) Press(Key.X);
        Press(Key.X);
        for (int i = 0; i < 40 && Top != App.frmGame_; i++) Press(Key.Return);
        Assert.Same(App.frmGame_, Top);
    }

    void TheShipGrowsInPortAndKeepsItsFacilities()
    {
        ShipInMap storey = Pl.currentShip_.GetShip().inMap_[0];
        int rows = storey.mapchips_.Length;
        int columns = storey.mapchips_[0].Length;
        int facilities = Facilities(storey);
        string[] models = Models(storey);
        ScreenDesk.Storey(Player.STOREY_DECK_MAP);
        Pl.shipExtensionReserveNum_ = 1;
        bool seen = false;
        for (int i = 0; i < 400 && !(seen && Top == App.frmGame_); i++)
        {
            if (Top is SubForm { type_: SubForm.TYPE_ADD_SHIP_SIZE }) seen = true;
            else if (Top is SubForm) driver_.PressKey(Key.Return);
            Frames();
        }
        Assert.True(seen, "the extension screen did not open");
        Assert.Equal((1, 0), (Pl.shipExtensionNum_, Pl.shipExtensionReserveNum_));
        Assert.Equal((rows + 1, columns + 2), (storey.mapchips_.Length, storey.mapchips_[0].Length));
        // The pillar of the first enlargement stands beside the facilities that were there.
        Assert.Equal(facilities + 1, Facilities(storey));
        // Model 2 is the pillar.
        Assert.Equal(models.Append(App.shipInChipModel_[2].name_).Order(StringComparer.Ordinal), Models(storey).Order(StringComparer.Ordinal));
    }

    /// <summary>The models of a storey's facilities, stairways left out.</summary>
    static string[] Models(ShipInMap storey) =>
        [.. storey.mapchips_.SelectMany(r => r).Where(c => c.IsBuildParentChip() && c.building_.GetModel().type_ != ShipInChipModel.TYPE_STAIRWAY)
            .Select(c => c.building_.GetModel().name_)];

    /// <summary>The facilities of a storey that are not its stairways.</summary>
    static int Facilities(ShipInMap storey) =>
        storey.mapchips_.SelectMany(r => r).Count(c => c.IsBuildParentChip() && c.building_.GetModel().type_ != ShipInChipModel.TYPE_STAIRWAY);
}
