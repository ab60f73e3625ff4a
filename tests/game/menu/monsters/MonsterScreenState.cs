using Xunit;
using Tidewake.Tests.Game.World.Player;

namespace Tidewake.Tests.Game.Menu.Monsters;

/// <summary>The monster screens over a small world: four monster kinds (the last a remodelled kind that can awaken),
/// the game's item rows with the egg growth item, a ship with a warehouse, and the game's own form stack, which the test
/// does not run: a screen's set-up and steps are called by the test, one frame at a time, with keys pressed into the
/// display.</summary>
public abstract class MonsterScreenState : WorldFixture
{
    protected const int CRAB = 0;
    protected const int BIG_CRAB = 1;
    protected const int GULL = 2;
    protected const int CRAB_PLUS = 3;
    /// <summary>Frames of the evolution and item effects in the test packs.</summary>
    protected const int EFFECT_FRAMES = 3;

    // Made before the world's state: the display and the form stack need the application that this sets up.
    readonly Tidewake.Tests.Game.Core.SaveStoreFixture store_ = new();
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly AppData previousCrew_ = global::Crew.apdat_;
    readonly AppData previousEgg_ = Egg.apdat_;
    readonly AppData previousRows_ = BaseData.apdat_;
    readonly AppData previousScripts_ = ScriptObjectBase.apdat_;

    protected readonly FormManager forms_;
    protected readonly Canvas canvas_;
    protected readonly ShipInBuild warehouse_;

    protected MonsterScreenState()
    {
        MyFormBase.apdat_ = state_;
        global::Crew.apdat_ = state_;
        Egg.apdat_ = state_;
        BaseData.apdat_ = state_;
        ScriptObjectBase.apdat_ = state_;
        player_.InitStartState();
        state_.eventList_ = [];
        state_.enemyModelList_ =
        [
            Kind(CRAB, "Crab", EnemyModel.SIZE_S, [[0, 0], [10, 100], [0, 0], [0, 0], [0, 0], [0, 0]], evolution: BIG_CRAB),
            Kind(BIG_CRAB, "Big Crab", EnemyModel.SIZE_M, [[0, 0], [120, 300], [0, 0], [0, 0], [0, 0], [0, 0]]),
            Kind(GULL, "Gull", EnemyModel.SIZE_S, [[10, 100], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]]),
            Kind(CRAB_PLUS, "Crab+", EnemyModel.SIZE_S, [[0, 0], [300, 500], [0, 0], [0, 0], [0, 0], [0, 0]], evoRank: EnemyModel.EVO_RANK_HARD),
        ];
        state_.itemList_ = Enumerable.Range(0, ItemData.EX_ID_EGG_GROW_UP + 1).Select(i => new ItemData { id_ = i, name_ = "item" + i }).ToArray();
        state_.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[60] };
        state_.resEffect_ = Pack(30, (21, EFFECT_FRAMES), (AppData.RESEFFECT_SEB_GET_EFFECT, EFFECT_FRAMES));

        ShipInMap storey = Storey(3, 3, 0);
        warehouse_ = Place(storey, 1, 1, WAREHOUSE);
        SetCurrentShip(storey);

        forms_ = FormManager.GetInstance();
        canvas_ = Canvas.GetInstance();
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        canvas_.SetSurfaceManager(null);
        canvas_.SetSoftLabel("", "", null, null);
        canvas_.UpdateSoftLabel();
        canvas_.ClearKeyBuffer();
        canvas_.DecideKeyState();
    }

    public override void Dispose()
    {
        forms_.RemoveAllForms();
        MyFormBase.apdat_ = previousForms_;
        global::Crew.apdat_ = previousCrew_;
        Egg.apdat_ = previousEgg_;
        BaseData.apdat_ = previousRows_;
        ScriptObjectBase.apdat_ = previousScripts_;
        base.Dispose();
        store_.Dispose();
    }

    static EnemyModel Kind(int id, string name, int size, int[][] egg, int evolution = -1, int evoRank = 0) => new()
    {
        id_ = id,
        sortID_ = id,
        name_ = name,
        size_ = size,
        param_ = [[100, 1000], [50, 500], [60, 600], [60, 600], [40, 400], [40, 400]],
        skill_ = -1,
        extSkill_ = -1,
        egg_ = egg,
        evolution_ = evolution,
        evoRank_ = evoRank,
        finalEvoParam_ = [300, 30, 60, 60, 30, 20],
        getExp_ = 130,
    };

    protected Monster MonsterOf(int kind, int lv) => new(state_.enemyModelList_[kind], lv);

    protected static Egg EggOf(int rank, int red = 50)
    {
        Egg egg = Egg.CreateEgg(rank);
        Array.Clear(egg.color_);
        egg.color_[Egg.COLOR_RED] = red;
        return egg;
    }

    /// <summary>Pushes the screen and runs its set-up, as the stack does before its first frame.</summary>
    protected SubForm Open(SubForm form)
    {
        forms_.Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen's step with these keys newly pressed; they are let go after it.</summary>
    protected void Frame(SubForm form, int keys = 0) => KeyFrame.Run(canvas_, form.Update, keys);

    /// <summary>Runs idle frames, then presses the keys in one more: a screen drops keys in the first frames of a step.</summary>
    protected void Press(SubForm form, int keys)
    {
        Frame(form);
        Frame(form);
        Frame(form, keys);
    }

    protected void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    /// <summary>The soft key that shows this label now.</summary>
    protected int SoftKey(int label)
    {
        canvas_.UpdateSoftLabel();
        return canvas_.GetSoftLabelL() == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
    }

    protected static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    /// <summary>The top form that is still staying.</summary>
    protected SubForm? Top()
    {
        for (int i = forms_.GetFormsNum() - 1; i >= 0; i--)
        {
            if (forms_.GetForm(i) is SubForm f && !Closed(f)) return f;
        }
        return null;
    }

    /// <summary>Pushes a screen without its set-up, for screens whose set-up loads pictures or lists of other screens; the
    /// test fills the fields that the set-up would.</summary>
    protected SubForm Bare(SubForm form)
    {
        forms_.Push(form);
        form.canvas_ = canvas_;
        form.formMan_ = forms_;
        form.jingle_ = -1;
        form.result_ = -1;
        form.SetSoftlabel();
        return form;
    }

    /// <summary>The screen that the one under test pushed, set up as the stack would set it up.</summary>
    protected SubForm Child()
    {
        SubForm child = Top()!;
        child.Init();
        return child;
    }

    /// <summary>Answers the dialog on top with a button and closes it, as the player does.</summary>
    protected void Answer(int button)
    {
        SubForm dialog = Top()!;
        Assert.Equal(SubForm.TYPE_DIALOG, dialog.type_);
        dialog.result_ = button;
        forms_.Pop(dialog);
    }

    protected void StoreEggs(params Egg[] eggs)
    {
        foreach (Egg egg in eggs) warehouse_.warehouseItem_.AddElement(new object[] { ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG, egg });
    }
}
