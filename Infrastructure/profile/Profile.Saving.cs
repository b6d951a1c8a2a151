using Engine;
using Lumex;

namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>
    /// Writes the record locally and, with a serializer, to the cloud save without waiting for it.
    /// The cloud copy is written only once this run has read it and kept the newer of the two;
    /// until then (the cloud has not answered, or a damaged local copy left a fresh record that
    /// must not stand in for the cloud's progress) only the local copy is written.
    /// </summary>
    public static void Save()
    {
        Log.Info("[Profile] Saving player profile...");
        PlayerPrefsEx.SetObject(DataKey, dataType, data);
        if (serializer != null && !cloudReconciled)
        {
            if (!cloudHoldLogged)
            {
                cloudHoldLogged = true;
                Log.Warning("[Profile] The cloud copy has not been read in this run; it is left as it is and only the local copy is saved");
            }
        }
        else if (serializer is { } cloud)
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

        // Wiping is the player's choice, and it is meant to reach the cloud copy too.
        cloudReconciled = true;
        Save();
    }

    /// <summary>Logs the whole record as indented JSON.</summary>
    public static void Display() => Log.Info(ProfileJson.WriteIndented(data, dataType));
}
