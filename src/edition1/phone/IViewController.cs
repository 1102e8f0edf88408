namespace Veritale.Scripts.Phone;

/// <summary>A screen that can stand on the phone's window stack.</summary>
public interface IViewController
{
    /// <summary>Takes the data of the stack entry that the view now shows.</summary>
    void Setup(string data);
}
