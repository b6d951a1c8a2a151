namespace Orvanta;

/// <summary>The SDK's sign-in and cloud save; each call is answered by one result message.</summary>
public interface INativePlayServices
{
    void SignIn();

    void Load(string filename);

    void Save(string filename, string data, string description);
}
