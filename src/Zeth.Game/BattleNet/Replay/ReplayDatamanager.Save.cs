/*
 * Collects a replay as one run of bytes, in a file when replay_file_enabled is set and otherwise
 * in memory. Making a target first writes a header with the set-up record and the player list;
 * after that, Append adds the records that AddBytes hands over. The memory form starts with a
 * 12-byte prefix of room id, data size and 1, which the file form lacks. Close fills in that size
 * and trims the buffer, so Memory is ready to upload only then, and only Init opens a closed
 * recording again.
 */
using System.Buffers.Binary;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.MasterServer;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.BattleNet.Replay;

public sealed partial class ReplayDatamanager
{
    /// <summary>The recording: a buffer to upload, or a file when the process was given a replay path.</summary>
    public sealed class Save
    {
        public const bool IS_FILE = true;
        public const int MAX_SIZE = 10 * 1024 * 1024;
        public const int EXTENT_SIZE = 1024 * 1024;
        public const int FILE_BUFF_SIZE = 64 * 1024;

        byte[]? memory_;
        FileStream? file_;
        /// <summary>
        /// End of the written bytes, prefix included; in memory it is also where the next record is
        /// copied.
        /// </summary>
        int offset_;
        /// <summary>
        /// Bytes written without the prefix: once the target is made, offset_ - 12 in memory and
        /// the same as offset_ in a file.
        /// </summary>
        int dataSize_;
        /// <summary>
        /// Where the size field sits in the memory prefix, which is 4 once written; -1 means there
        /// is no such field, as in a file.
        /// </summary>
        int offsetAtDataSize_ = -1;
        bool isClosed_;

        public int DataSize => dataSize_;
        public byte[]? Memory => memory_;
        public bool IsFile => IS_FILE && MasterServerBehaviour.masterServerData.replay_file_enabled;
        public bool IsClosed => isClosed_;

        public void Init()
        {
            // Prepare keeps a target that exists, so the old one has to go first for a new one to
            // be made.
            Clear();
            isClosed_ = false;
            Prepare();
        }

        public void Prepare()
        {
            if (IsFile && file_ is null)
                CreateFile();
            else if (!IsFile && memory_ is null)
                CreateMemory();
        }

        /// <summary>False for nothing to append, and after the recording was closed.</summary>
        public bool Append(ReadOnlySpan<byte> src, int size)
        {
            // src may be longer than size; only its first size bytes are kept.
            if (size <= 0 || src.Length < size)
                return false;
            if (isClosed_)
            {
                MasterServerUtil.LogWarning($"Replay data already closed. received size={size}");
                return false;
            }
            if (IsFile)
                AppendToFile(src[..size]);
            else
                AppendToMemory(src[..size]);
            return true;
        }

        /// <summary>
        /// DataSize and Memory stay readable after closing, until Clear or Init drops them.
        /// </summary>
        public void Close()
        {
            if (isClosed_)
                return;
            UpdateDataSize();
            ShrinkMemory();
            // Disposing also writes out what is still held in the stream's buffer.
            file_?.Dispose();
            file_ = null;
            isClosed_ = true;
        }

        /// <summary>Forgets the target; a closed recording stays closed.</summary>
        public void Clear()
        {
            memory_ = null;
            file_?.Dispose();
            file_ = null;
            (offset_, dataSize_, offsetAtDataSize_) = (0, 0, -1);
        }

        void CreateMemory()
        {
            Clear();
            // Has to be set before the header is written, or AppendToMemory would find no buffer
            // and call back here without end.
            memory_ = new byte[MAX_SIZE];
            AppendRequestHeader();
            AppendHeader();
        }

        void CreateFile()
        {
            Clear();
            string path = MasterServerBehaviour.masterServerData.replay_file_path;
            // Has to be set before AppendHeader, because AppendRaw chooses the target by file_ and
            // would send the header to memory.
            file_ = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, FILE_BUFF_SIZE);
            AppendHeader();
        }

        void AppendRequestHeader()
        {
            AppendInt(MasterServerBehaviour.masterServerData.roomId);
            offsetAtDataSize_ = offset_;
            AppendInt(0);
            AppendInt(1);
            // The three ints above moved both counters to 12; zeroing only this one keeps the
            // prefix out of the size that Close writes.
            dataSize_ = 0;
        }

        void AppendHeader()
        {
            AppendApplyMastrServer();
            AppendPlayersInfo();
        }

        void AppendApplyMastrServer()
        {
            var data = MasterServerBehaviour.masterServerData;
            var record = new ApplyMasterServer
            {
                battleType = data.battleType,
                battleMasterId = data.battleMasterId,
                roomId = data.roomId,
                teamId = data.teamId,
                serverVersion = ReplayFile.ServerVersion,
                replayFlag = 1,
                relayServerURL = data.relay_server_url,
            };
            AppendInt(ReplayFile.SetUpSize);
            AppendRaw(StructUtil.getBytes(record));
        }

        void AppendPlayersInfo()
        {
            // Taken as the list stands when the target is made, so players added later are missing
            // from the header. Without players, just a length of 0 is written.
            var players = BattleDataManager.Instance.playerInstantiationInfoList;
            AppendInt(ReplayFile.PlayerSize * players.Count);
            foreach (var player in players)
                AppendRaw(StructUtil.getBytes(player));
        }

        /// <summary>
        /// Little-endian on every platform, as ReplayReader.ReadInt reads it.
        /// </summary>
        void AppendInt(int value)
        {
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
            AppendRaw(bytes);
        }

        void AppendRaw(ReadOnlySpan<byte> bytes)
        {
            if (file_ is not null)
                AppendToFile(bytes);
            else
                AppendToMemory(bytes);
        }

        void AppendToMemory(ReadOnlySpan<byte> src)
        {
            // Reached without a buffer when Clear was not followed by Init; the new buffer gets
            // its prefix and header before this record.
            if (memory_ is null)
                CreateMemory();
            // One step usually does; a record larger than a step takes as many as it needs.
            while (offset_ + src.Length > memory_!.Length)
            {
                MasterServerUtil.LogWarning($"Replay-data too large! : expand size={memory_.Length}+{EXTENT_SIZE}");
                // Resizing moves the data to a new array, so one taken from Memory earlier gets no
                // further records. At offset 10,485,700, a record of 100 bytes passes the end at
                // 10,485,760, and the buffer grows to 11,534,336.
                Array.Resize(ref memory_, memory_.Length + EXTENT_SIZE);
            }
            src.CopyTo(memory_.AsSpan(offset_));
            offset_ += src.Length;
            dataSize_ += src.Length;
        }

        void AppendToFile(ReadOnlySpan<byte> src)
        {
            if (file_ is null)
                CreateFile();
            file_!.Write(src);
            offset_ += src.Length;
            dataSize_ += src.Length;
        }

        void UpdateDataSize()
        {
            if (memory_ is not null && offsetAtDataSize_ >= 0)
                BinaryPrimitives.WriteInt32LittleEndian(memory_.AsSpan(offsetAtDataSize_), dataSize_);
        }

        void ShrinkMemory()
        {
            if (memory_ is not null)
                Array.Resize(ref memory_, offset_);
        }
    }
}
