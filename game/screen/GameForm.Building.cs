/// <summary>Placing, paving, removing and moving facilities inside the ship.</summary>
public partial class GameForm
{
    public int buildNo_;
    public int constructBlinkWait_;
    public int buildEffectX_;
    public int buildEffectY_;
    public int buildEffectWait_;
    public int buildRoadStartX_;
    public int buildRoadStartY_;
    public bool isBuildTrack_;
    public int buildDownX_;
    public int buildDownY_;
    public bool buildLock_;
    public int touchBuildDragFrame_;
    public int buildTouchFrame_;
    public int replaceX_ = -1;
    public int replaceY_ = -1;
    public int replaceLevel_ = -1;
    public int replaceModel_ = -1;
    public int destructID_ = -1;
    public int[] getBuildRoadRect_tmp = new int[4];

    public bool BuildMode(int no) => throw new NotImplementedException();

    public bool DestructMode(int destructNo) => throw new NotImplementedException();

    public void ReplaceMode(int des) => throw new NotImplementedException();

    public void AreaDestruct(int destructNo) => throw new NotImplementedException();

    public Vector GetBuildRoadList() => throw new NotImplementedException();

    public int GetBuildRoadPrice() => throw new NotImplementedException();

    public int DestructRoadPrice() => 0;

    public int[] GetBuildRoadLastLocation() => throw new NotImplementedException();

    public ChipBase GetBuildRoadLast() => throw new NotImplementedException();

    public int[] GetDestructRect() => throw new NotImplementedException();
}
