/// <summary>The online ranking form; declared ahead of online play so that the title compiles.</summary>
public partial class RankForm : MyFormBase
{
    public RankForm() : base(AppData.FORMID_RANK) => throw new NotImplementedException();
}
