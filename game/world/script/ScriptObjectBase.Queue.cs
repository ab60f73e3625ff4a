/// <summary>The command queue: commands run head first, and those issued while one runs go right behind it in issue order.</summary>
public abstract partial class ScriptObjectBase
{
    public void AddCommand(int[] script)
    {
        if (insertScriptIndex_ == -1)
        {
            script_.Add(script);
            return;
        }
        InsertAt(script, insertScriptIndex_);
        insertScriptIndex_++;
    }

    /// <summary>Puts a record at the head, in front of the running command, which resumes once the new record has
    /// finished; commands issued meanwhile still go right behind the running one.</summary>
    protected void InsertHead(int[] cmd)
    {
        int saved = insertScriptIndex_;
        insertScriptIndex_ = 0;
        AddCommand(cmd);
        insertScriptIndex_ = saved == -1 ? -1 : saved + 1;
    }

    public int[] StartScript()
    {
        insertScriptIndex_ = 1;
        return GetFirstScript();
    }

    public void EndScript() => insertScriptIndex_ = -1;

    public void ClearScript()
    {
        script_.RemoveAllElements();
        if (insertScriptIndex_ != -1) insertScriptIndex_ = 0;
    }

    public int[] GetFirstScript() => script_.Size() == 0 ? null : script_.ElementAt(0);

    public int GetFirstScriptID() => script_.Size() == 0 ? -1 : script_.ElementAt(0)[0];

    /// <summary>Takes a finished command out of the queue, wherever the commands inserted while it ran have pushed it.</summary>
    protected void RemoveCommand(int[] cmd)
    {
        for (int i = 0; i < script_.Size(); i++)
        {
            if (!ReferenceEquals(script_.ElementAt(i), cmd)) continue;
            script_.RemoveElementAt(i);
            return;
        }
    }

    public int SearchScript(int id)
    {
        for (int i = 0; i < script_.Size(); i++)
        {
            if (script_.ElementAt(i)[0] == id) return i;
        }
        return -1;
    }

    /// <summary>Records the failure of the head command in <see cref="errStr_"/> and the debug log.</summary>
    public void ShowScriptException()
    {
        int[] head = GetFirstScript();
        string args = head == null ? "" : string.Join(",", head);
        errStr_ = "state=" + state_ + " : script err : " + ToString() + " : " + args;
        Lib.Log(errStr_);
    }

    // The queue keeps its live elements first; an insert past the end appends.
    void InsertAt(int[] script, int index)
    {
        int n = script_.Size();
        if (index >= n)
        {
            script_.Add(script);
            return;
        }
        script_.Add(script_.ElementAt(n - 1));
        for (int i = n - 1; i > index; i--) script_.SetElementAt(script_.ElementAt(i - 1), i);
        script_.SetElementAt(script, index);
    }
}
