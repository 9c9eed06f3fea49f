using System.Collections;

namespace Tarvex;

public partial class Char
{
    /// <summary>The move loop; subclasses walk their own way.</summary>
    protected virtual IEnumerator _Move()
    {
        yield break;
    }

    /// <summary>The battle loop; subclasses stand their own way.</summary>
    protected virtual IEnumerator _Battle()
    {
        yield break;
    }

    /// <summary>Ends a walk: the step count starts over and the character stands.</summary>
    public virtual void MoveStop()
    {
        FootRate = 0f;
        Battle();
    }
}
