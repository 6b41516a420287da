-- Where a present comes from and until when it waits; a taken present stays as the box's history.
ALTER TABLE presents ADD COLUMN present_set_id BIGINT NOT NULL DEFAULT 0;
ALTER TABLE presents ADD COLUMN message_id BIGINT NOT NULL DEFAULT 0;
ALTER TABLE presents ADD COLUMN message_params TEXT NOT NULL DEFAULT '';
ALTER TABLE presents ADD COLUMN limit_at BIGINT NOT NULL DEFAULT 0;
ALTER TABLE presents ADD COLUMN taken_at BIGINT NOT NULL DEFAULT 0;
