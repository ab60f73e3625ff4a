/// <summary>A quest or survey course being walked; declared ahead of the battles so that the search events compile.</summary>
public partial class SearchCourse
{
    public SearchBattle battle_;
    public void AddCommandBattle() => throw new NotImplementedException();
    public void AddCommandCasket() => throw new NotImplementedException();
    public void AddCommandOpenCasket(int type) => throw new NotImplementedException();
    public void AddCommandEvent(int id) => throw new NotImplementedException();
    public void AddCommandSpecifyBattle(int id) => throw new NotImplementedException();
    public void AddCommandResidentTalk(int id) => throw new NotImplementedException();
    public void AddCommandEgg() => throw new NotImplementedException();
    public void AddCommandHeal(bool full) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
