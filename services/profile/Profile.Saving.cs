using Engine;
using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>Writes the record locally and, with a serializer, to the cloud save without waiting for it.</summary>
    public static void Save()
    {
        Log.Info("[Profile] Saving player profile...");
        PlayerPrefsEx.SetObject(DataKey, dataType, data);
        if (serializer is { } cloud)
        {
            try
            {
                cloud.Save(ProfileJson.Write(data, dataType), ok => Log.Info("[Profile] Saved player profile in serializer:" + (ok ? "True" : "False")));
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "[Profile] Serializer save");
            }
        }

        Log.Info("[Profile] Saved player profile");
    }

    /// <summary>
    /// Quits and wipes everything the game keeps on the device, then saves a fresh record, which
    /// also overwrites the cloud copy.
    /// </summary>
    public static void Reset()
    {
        Application.RequestQuit();
        Settings.DeleteAll();
        PlayerPrefsEx.ClearData();
        data = NewData();
        Save();
    }

    /// <summary>Logs the whole record as indented JSON.</summary>
    public static void Display() => Log.Info(ProfileJson.WriteIndented(data, dataType));
}
