using System.Collections;

namespace Tarvex;

public partial class UIWindowLobbyOption
{
    public void OnSave()
    {
        if (!SocialServiceManager.IsLogin)
        {
            LoginGoogle(eCloudType.SAVE);
            return;
        }
        MESSAGE.Show(eMessageType.OKCancel, STRING.GET("text_cloud_save_confirm", "{0}"), result =>
        {
            if (result != eMessageResultType.OK) return;
            var social = Social();
            if (social == null) return;
            var user = User.INSTANCE;
            string text = user == null ? "" : user.SaveXML(false);
            // a record that could not be written must not replace the cloud copy with nothing
            if (text.Length == 0)
            {
                MESSAGE.Show(eMessageType.OK, STRING.GET("text_cloud_save_error", "{0}"), null);
                return;
            }
            if (social.SaveToCloud(text, OnSaveAfter) && IsShow()) StartCoroutine(_WaitSave());
        });
    }

    public void OnSaveAfter()
    {
        string key = SocialServiceManager.IsSuccess_CD ? "text_cloud_save_complete" : "text_cloud_save_error";
        MESSAGE.Show(eMessageType.OK, STRING.GET(key, "{0}"), null);
    }

    public IEnumerator _WaitSave() => WaitCloud();

    public void OnLoad()
    {
        if (!SocialServiceManager.IsLogin)
        {
            LoginGoogle(eCloudType.LOAD);
            return;
        }
        MESSAGE.Show(eMessageType.OKCancel, STRING.GET("text_cloud_load_confirm", "{0}"), result =>
        {
            if (result != eMessageResultType.OK) return;
            var social = Social();
            if (social == null) return;
            if (social.LoadFromCloud(OnLoadAfter) && IsShow()) StartCoroutine(_WaitLoad());
        });
    }

    public IEnumerator _WaitLoad() => WaitCloud();

    private static IEnumerator WaitCloud()
    {
        ShowWait(true);
        while (SocialServiceManager.IsProcessing_CD) yield return null;
        ShowWait(false);
    }

    /// <summary>
    /// The cloud read's answer. The text is examined first: one that is empty, not a record, or a record
    /// with unreadable items is refused with the load error, and the local record stays as it is.
    /// </summary>
    public void OnLoadAfter(string? loadedData)
    {
        if (!SocialServiceManager.IsSuccess_CD || !IsWholeRecord(loadedData))
        {
            MESSAGE.Show(eMessageType.OK, STRING.GET("text_cloud_load_error", "{0}"), null);
            return;
        }
        string text = loadedData!;
        MESSAGE.Show(eMessageType.OK, STRING.GET("text_cloud_load_complete", "{0}"), _ =>
        {
            var user = User.INSTANCE;
            if (user == null) return;
            user.loadedCloudData = text;
            SceneManager.LoadSceneAsync(SceneNames.Intro);
        });
    }

    /// <summary>Whether a cloud text reads as a player record with every item readable.</summary>
    public static bool IsWholeRecord(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var scratch = new UserData();
        var problems = new List<string>();
        if (UserRecordXml.Read(text, scratch, problems) != RecordReadResult.Read) return false;
        if (problems.Count > 0) Debug.LogWarning("Cloud record: " + string.Join(", ", problems));
        return problems.Count == 0;
    }
}
