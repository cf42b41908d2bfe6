using System.Text.Json;

namespace MoxGame;

public sealed partial class HttpRoutine
{
    /// <summary>Whether an envelope reports an error. One with neither code nor message does not.</summary>
    public static bool S2CHaveError(object? code, object? msg, out string dataMsg, out string dataCode)
    {
        dataCode = code.ToSelfString();
        dataMsg = dataCode == "0" ? "返回无误" : msg.ToSelfString().Trim();
        return dataCode != "0" && (code ?? msg) is not null;
    }

    private void Receive<T>(WebRequest request, Exchange exchange) where T : DataBase
    {
        var args = m_CallBackArgs;
        args.HasError = false;
        DataBaseAll<T>? envelope;
        try
        {
            envelope = OpenEnvelope<T>(request.Text);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            // A parser's message may quote the reply, and a login reply holds the token.
            Log.E($"The reply for {typeof(T).Name} cannot be read ({error.GetType().Name}).");
            return;
        }

        if (envelope is null)
        {
            exchange.ErrorCallBack?.Invoke(null);
            return;
        }

        args.dataBase = envelope.data;
        args.HasDataError = S2CHaveError(envelope.code, envelope.msg, out args.DataMsg, out args.dataCode);
        if (envelope.data?.popUpContent is { } popUp)
        {
            DataBaseUtil.PopUpContent(popUp);
        }

        args.Data = request.Data;
        if (args.HasDataError)
        {
            UIManager.Inst.ShowTip(args.DataMsg, TipMsg.ShowTime);
            exchange.ErrorCallBack?.Invoke(args);
        }
        else
        {
            isSuccess = exchange.Succeeded = true;
            exchange.CallBack?.Invoke(args);
        }
    }

    /// <summary>Nothing for a body that is empty or cannot be deciphered; any other damage throws.</summary>
    private DataBaseAll<T>? OpenEnvelope<T>(string body) where T : DataBase
    {
        var text = body.Length == 0
            ? ""
            : Encrypt.DecodeStr(body).EncryptionData(EncryptionType.DES, Global.HttpDESKEY);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        m_CallBackArgs.Value = Global.local_gameConfig.adapterHttpJson
            ? HttpAdapter.SplitValue(text, typeof(T).Name)
            : text;
        return JsonReaderUtil.JsonToData<DataBaseAll<T>>(m_CallBackArgs.Value);
    }
}
